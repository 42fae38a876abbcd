"""Prints every skipped test of the .trx results under a folder with the reason it gave."""
import glob
import sys
import xml.etree.ElementTree as ET

NS = "{http://microsoft.com/schemas/VisualStudio/TeamTest/2010}"


def skipped(folder):
    for path in sorted(glob.glob(f"{folder}/**/*.trx", recursive=True)):
        for result in ET.parse(path).getroot().iter(f"{NS}UnitTestResult"):
            if result.get("outcome") == "NotExecuted":
                message = result.find(f"{NS}Output/{NS}ErrorInfo/{NS}Message")
                reason = message.text.strip() if message is not None and message.text else "no reason given"
                yield result.get("testName"), reason


if __name__ == "__main__":
    for name, reason in skipped(sys.argv[1]):
        print(f"Skipped {name}: {reason}")
