"""Checks that screenshots are pictures: 1280x720 PNGs that decode, with at least a few colours.
Usage: pictures.py [--min-colours N] FILE...  (standard library only)"""
import struct, sys, zlib


def colours_in(path):
    try:
        data = open(path, "rb").read()
    except OSError as e:
        sys.exit(f"ci: no screenshot {path} ({e})")
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"ci: {path} is not a PNG")
    pos, idat, width, height, depth, colour = 8, b"", 0, 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if depth != 8 or colour not in (2, 6):
        sys.exit(f"ci: {path}: unexpected PNG format (depth {depth}, colour type {colour})")
    if (width, height) != (1280, 720):
        sys.exit(f"ci: {path} is {width}x{height}, expected 1280x720")
    channels = 3 if colour == 2 else 4
    raw = zlib.decompress(idat)
    stride = width * channels
    prev, colours = bytearray(stride), set()
    for y in range(height):
        kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - channels] if i >= channels else 0
            b, c = prev[i], prev[i - channels] if i >= channels else 0
            if kind == 1: line[i] = (line[i] + a) & 255
            elif kind == 2: line[i] = (line[i] + b) & 255
            elif kind == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        if y % 8 == 0:
            colours.update(bytes(line[x:x + 3]) for x in range(0, stride, channels * 4))
        prev = line
    return len(colours)


args = sys.argv[1:]
least = 2
if args[:1] == ["--min-colours"]:
    least, args = int(args[1]), args[2:]
if not args:
    sys.exit("ci: pictures.py: no files given")
for path in args:
    found = colours_in(path)
    if found < least:
        sys.exit(f"ci: {path} looks blank ({found} colours)")
    print(f"picture {path}: 1280x720, {found} colours in a sample")
