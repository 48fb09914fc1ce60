#!/usr/bin/env python3
"""Fails unless each PNG given exists, decodes, and shows a real picture: a blank or nearly blank
window is one flat colour with at most a few stray pixels, so a picture needs a share of pixels
that clearly differ from the most common colour and a handful of distinct colours."""
import struct
import sys
import zlib
from collections import Counter

CHANNELS = {0: 1, 2: 3, 4: 2, 6: 4}
COLOUR_CHANNELS = {0: 1, 2: 3, 4: 1, 6: 3}  # alpha is not colour
MIN_DIFFERENT_SHARE = 0.02
CLEAR_DIFFERENCE = 24  # on any channel, out of 255
MIN_COLOURS = 8


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    if header is None:
        raise ValueError("no IHDR chunk")
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in CHANNELS or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour}, interlace {interlace})")
    bpp = CHANNELS[colour]
    raw, stride, rows, prev = zlib.decompress(idat), width * bpp, [], bytearray(width * bpp)
    for y in range(height):
        start = y * (stride + 1)
        kind, row = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            a = row[i - bpp] if i >= bpp else 0
            b, c = prev[i], prev[i - bpp] if i >= bpp else 0
            if kind == 1:
                row[i] = (row[i] + a) & 255
            elif kind == 2:
                row[i] = (row[i] + b) & 255
            elif kind == 3:
                row[i] = (row[i] + (a + b) // 2) & 255
            elif kind == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                row[i] = (row[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(row))
        prev = row
    return width, height, bpp, COLOUR_CHANNELS[colour], rows


def sample(rows, bpp, channels):
    """Every fourth pixel of every fourth row, colour channels only."""
    return [row[i:i + channels] for row in rows[::4] for i in range(0, len(row), bpp * 4)]


def verdict(samples):
    """None when the samples look like a picture, else why not."""
    counts = Counter(samples)
    common = counts.most_common(1)[0][0]
    different = sum(n for c, n in counts.items() if max(abs(a - b) for a, b in zip(c, common)) >= CLEAR_DIFFERENCE)
    share = different / len(samples)
    if len(counts) < MIN_COLOURS:
        return f"only {len(counts)} colours, at least {MIN_COLOURS} needed"
    if share < MIN_DIFFERENT_SHARE:
        return f"{share:.1%} of pixels differ clearly from the background, at least {MIN_DIFFERENT_SHARE:.0%} needed"
    return None


def main(paths):
    failed = False
    for path in paths:
        try:
            width, height, bpp, channels, rows = pixels(path)
        except (OSError, ValueError, zlib.error, TypeError, struct.error) as e:
            print(f"{path}: FAIL ({e})")
            failed = True
            continue
        samples = sample(rows, bpp, channels)
        problem = verdict(samples) if samples else "no pixels"
        if problem:
            print(f"{path}: FAIL ({width}x{height}, {problem})")
            failed = True
        else:
            print(f"{path}: ok ({width}x{height}, {len(set(samples))} colours sampled)")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]) if len(sys.argv) > 1 else 2)
