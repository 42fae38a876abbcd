"""Reads the .trx results under a folder.

  results.py skipped FOLDER   prints every skipped test with the reason it gave
  results.py count FOLDER     prints one line "N passed, N failed" (", N skipped" when any were)
"""
import glob
import sys
import xml.etree.ElementTree as ET

NS = "{http://microsoft.com/schemas/VisualStudio/TeamTest/2010}"


def results(folder):
    for path in sorted(glob.glob(f"{folder}/**/*.trx", recursive=True)):
        try:
            root = ET.parse(path).getroot()
        except ET.ParseError as error:
            print(f"unreadable results file {path}: {error}", file=sys.stderr)
            continue
        yield from root.iter(f"{NS}UnitTestResult")


def skipped(folder):
    for result in results(folder):
        if result.get("outcome") == "NotExecuted":
            message = result.find(f"{NS}Output/{NS}ErrorInfo/{NS}Message")
            reason = message.text.strip() if message is not None and message.text else "no reason given"
            yield result.get("testName"), reason


def count(folder):
    passed = failed = skipped_count = 0
    for result in results(folder):
        outcome = result.get("outcome")
        if outcome == "Passed":
            passed += 1
        elif outcome == "NotExecuted":
            skipped_count += 1
        else:
            failed += 1
    line = f"{passed} passed, {failed} failed"
    return line + (f", {skipped_count} skipped" if skipped_count else "")


if __name__ == "__main__":
    command, folder = sys.argv[1], sys.argv[2]
    if command == "skipped":
        for name, reason in skipped(folder):
            print(f"Skipped {name}: {reason}")
    elif command == "count":
        print(count(folder))
    else:
        sys.exit(f"unknown command {command}: use skipped or count")
