#!/usr/bin/env python3
"""Packs square PNGs of the game's icon into a Windows .ico or a macOS .icns.

usage: pack-icon.py ico|icns OUT PNG...

Both formats take PNG data as it is, so no image library is needed: the sizes are read from each PNG's header.
"""
import struct
import sys

# .icns entry types that hold PNG data, by pixel size; the @2x types let a Retina screen take the larger image.
ICNS_TYPES = {
    16: [b"icp4"],
    32: [b"icp5", b"ic11"],
    64: [b"icp6", b"ic12"],
    128: [b"ic07"],
    256: [b"ic08", b"ic13"],
    512: [b"ic09", b"ic14"],
    1024: [b"ic10"],
}


def png_size(data, path):
    if data[:8] != b"\x89PNG\r\n\x1a\n" or data[12:16] != b"IHDR":
        sys.exit(f"pack-icon: {path} is not a PNG")
    width, height = struct.unpack(">II", data[16:24])
    if width != height:
        sys.exit(f"pack-icon: {path} is not square ({width}x{height})")
    return width


def ico(images):
    # Windows takes PNG entries of any size; 256 is written as 0 in the one-byte size fields.
    images = [(size, data) for size, data in images if size <= 256]
    header = struct.pack("<HHH", 0, 1, len(images))
    offset = len(header) + 16 * len(images)
    entries, blobs = b"", b""
    for size, data in images:
        side = 0 if size == 256 else size
        entries += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(data), offset)
        offset += len(data)
        blobs += data
    return header + entries + blobs


def icns(images):
    body = b""
    for size, data in images:
        for kind in ICNS_TYPES.get(size, []):
            body += kind + struct.pack(">I", 8 + len(data)) + data
    return b"icns" + struct.pack(">I", 8 + len(body)) + body


def main():
    if len(sys.argv) < 4 or sys.argv[1] not in ("ico", "icns"):
        sys.exit(__doc__.strip().splitlines()[2])
    kind, out, paths = sys.argv[1], sys.argv[2], sys.argv[3:]
    images = []
    for path in paths:
        with open(path, "rb") as f:
            data = f.read()
        images.append((png_size(data, path), data))
    images.sort()
    packed = ico(images) if kind == "ico" else icns(images)
    with open(out, "wb") as f:
        f.write(packed)


if __name__ == "__main__":
    main()
