"""Wraps the 256-pixel PNG icon as a Windows .ico or a macOS .icns (both may hold a PNG as it is)."""
import struct
import sys


def main(kind, source, target):
    png = open(source, "rb").read()
    if png[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"icons.py: {source} is not a PNG")
    if kind == "ico":
        # one 256x256 image (0 means 256), 32 bits a pixel, the PNG right after the 22-byte header
        data = struct.pack("<HHH", 0, 1, 1) + struct.pack("<BBBBHHII", 0, 0, 0, 0, 1, 32, len(png), 22) + png
    elif kind == "icns":
        entry = b"ic08" + struct.pack(">I", 8 + len(png)) + png
        data = b"icns" + struct.pack(">I", 8 + len(entry)) + entry
    else:
        sys.exit(f"icons.py: unknown kind {kind} (ico or icns)")
    open(target, "wb").write(data)


if __name__ == "__main__":
    main(*sys.argv[1:4])
