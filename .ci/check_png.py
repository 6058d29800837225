"""Fails when a PNG screenshot is blank: too few colours, or one colour covering nearly all of it.

With --fills-window it also fails when the top row or the right column is all black: the frame
was drawn into a corner of the window (as a first frame drawn before the window took its size).
"""
import struct
import sys
import zlib
from collections import Counter


def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise SystemExit(f"{path}: not a PNG")
    pos, idat, width, height, ctype = 8, b"", 0, 0, 0
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            width, height, depth, ctype = struct.unpack(">IIBB", body[:10])
            if depth != 8 or ctype not in (2, 6):
                raise SystemExit(f"{path}: unexpected PNG format (depth {depth}, colour type {ctype})")
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    bpp = 4 if ctype == 6 else 3
    raw = zlib.decompress(idat)
    stride = width * bpp
    prev = bytearray(stride)
    rows = []
    for y in range(height):
        f = raw[y * (stride + 1)]
        line = bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if f == 1: line[x] = (line[x] + a) & 255
            elif f == 2: line[x] = (line[x] + b) & 255
            elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append([bytes(line[i:i + 3]) for i in range(0, stride, bpp * 4)])  # every 4th pixel is plenty
        prev = line
    return width, height, rows


path = sys.argv[1]
w, h, rows = pixels(path)
px = [p for row in rows for p in row]
counts = Counter(px)
top = counts.most_common(1)[0][1] / len(px)
print(f"{path}: {w}x{h}, {len(counts)} colours sampled, most common covers {top:.0%}")
if len(counts) < 50 or top > 0.9:
    raise SystemExit(f"{path}: the screenshot looks blank")
if "--fills-window" in sys.argv[2:]:
    black = bytes(3)
    if all(p == black for p in rows[0]) or all(row[-1] == black for row in rows):
        raise SystemExit(f"{path}: the top row or the right column is black; the frame does not fill the window")
