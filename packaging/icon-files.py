"""Wraps the game's icon PNG (from `wildscope --write-icon`) for the desktops that want their own file:
  icon-files.py ico  ICON.png OUT.ico    a Windows icon holding the PNG as its one image
  icon-files.py icns ICON.png OUT.icns   a macOS icon holding the PNG as its 64x64 image
Both formats take PNG data as it is, so no image library is needed.
"""
import struct
import sys


def png_size(data):
    if data[:8] != b"\x89PNG\r\n\x1a\n" or data[12:16] != b"IHDR":
        sys.exit("the icon is not a PNG file")
    return struct.unpack(">II", data[16:24])


def ico(data):
    width, height = png_size(data)
    # An icon directory of one entry; 0 in a size byte means 256.
    header = struct.pack("<HHH", 0, 1, 1)
    entry = struct.pack("<BBBBHHII", width % 256, height % 256, 0, 0, 1, 32, len(data), 6 + 16)
    return header + entry + data


def icns(data):
    width, height = png_size(data)
    types = {16: b"icp4", 32: b"icp5", 64: b"icp6", 128: b"ic07", 256: b"ic08", 512: b"ic09"}
    if width != height or width not in types:
        sys.exit(f"a macOS icon needs a square PNG of 16 to 512 pixels, not {width}x{height}")
    element = types[width] + struct.pack(">I", 8 + len(data)) + data
    return b"icns" + struct.pack(">I", 8 + len(element)) + element


if __name__ == "__main__":
    kind, source, target = sys.argv[1:4]
    with open(source, "rb") as f:
        png = f.read()
    with open(target, "wb") as f:
        f.write({"ico": ico, "icns": icns}[kind](png))
