#!/usr/bin/env python3
"""Fails unless a PNG exists and shows a real picture rather than a blank frame.

usage: check_png.py FILE [--min-colours N] [--max-share FRACTION]

A frame is taken as blank when a sample of its pixels holds fewer than N distinct
colours (default 16) or one colour covers more than FRACTION of it (default 0.95).
Only the Python standard library is used, so it runs on a bare CI machine.
"""
import argparse
import collections
import struct
import sys
import zlib

SIGNATURE = b"\x89PNG\r\n\x1a\n"
# Channels per pixel for each colour type.
CHANNELS = {0: 1, 2: 3, 3: 1, 4: 2, 6: 4}
SAMPLES_PER_AXIS = 240


class PngError(Exception):
    pass


class Image:
    def __init__(self, width, height, stride, palette, rows):
        self.width = width
        self.height = height
        self.stride = stride
        self.palette = palette
        self.rows = rows

    def colour(self, x, y):
        row = self.rows[y]
        if self.palette is not None:
            return self.palette[row[x]]
        return bytes(row[x * self.stride:(x + 1) * self.stride])


def read_chunks(data):
    if not data.startswith(SIGNATURE):
        raise PngError("not a PNG file")
    at = len(SIGNATURE)
    while at + 8 <= len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        if len(body) != length:
            raise PngError(f"truncated {kind.decode('latin-1')} chunk")
        yield kind, body
        if kind == b"IEND":
            return
        at += 12 + length
    raise PngError("no IEND chunk")


def decode(data):
    """Returns the image with its rows unfiltered but still packed."""
    header = None
    palette = None
    compressed = bytearray()
    for kind, body in read_chunks(data):
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"PLTE":
            palette = [tuple(body[i:i + 3]) for i in range(0, len(body), 3)]
        elif kind == b"IDAT":
            compressed += body
    if header is None:
        raise PngError("no IHDR chunk")
    width, height, depth, colour_type, _, _, interlace = header
    if colour_type not in CHANNELS or depth not in (8, 16) or interlace != 0:
        raise PngError(f"unsupported PNG (colour type {colour_type}, depth {depth}, interlace {interlace})")
    if colour_type == 3 and palette is None:
        raise PngError("palette image without PLTE chunk")
    stride = CHANNELS[colour_type] * depth // 8
    raw = zlib.decompress(bytes(compressed))
    row_bytes = width * stride
    if len(raw) < height * (row_bytes + 1):
        raise PngError("image data shorter than the header says")
    rows = []
    previous = bytearray(row_bytes)
    for y in range(height):
        start = y * (row_bytes + 1)
        previous = unfilter(raw[start], bytearray(raw[start + 1:start + 1 + row_bytes]), previous, stride)
        rows.append(previous)
    return Image(width, height, stride, palette, rows)


def unfilter(kind, row, previous, stride):
    if kind == 0:
        return row
    if kind == 1:
        for i in range(stride, len(row)):
            row[i] = (row[i] + row[i - stride]) & 0xFF
    elif kind == 2:
        for i in range(len(row)):
            row[i] = (row[i] + previous[i]) & 0xFF
    elif kind == 3:
        for i in range(len(row)):
            left = row[i - stride] if i >= stride else 0
            row[i] = (row[i] + ((left + previous[i]) >> 1)) & 0xFF
    elif kind == 4:
        for i in range(len(row)):
            left = row[i - stride] if i >= stride else 0
            up_left = previous[i - stride] if i >= stride else 0
            row[i] = (row[i] + paeth(left, previous[i], up_left)) & 0xFF
    else:
        raise PngError(f"unknown row filter {kind}")
    return row


def paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    if pa <= pb and pa <= pc:
        return a
    return b if pb <= pc else c


def sample(image):
    """Colours of an evenly spaced grid of pixels."""
    step_x = max(1, image.width // SAMPLES_PER_AXIS)
    step_y = max(1, image.height // SAMPLES_PER_AXIS)
    return collections.Counter(image.colour(x, y)
                               for y in range(0, image.height, step_y)
                               for x in range(0, image.width, step_x))


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("file")
    parser.add_argument("--min-colours", type=int, default=16)
    parser.add_argument("--max-share", type=float, default=0.95)
    args = parser.parse_args()
    try:
        with open(args.file, "rb") as f:
            image = decode(f.read())
    except (OSError, PngError, zlib.error) as error:
        print(f"check_png: {args.file}: {error}")
        return 1
    colours = sample(image)
    total = sum(colours.values())
    share = colours.most_common(1)[0][1] / total if total else 1.0
    print(f"check_png: {args.file}: {image.width}x{image.height}, {len(colours)} colours in {total} samples, "
          f"the commonest covers {share:.1%}")
    if len(colours) < args.min_colours:
        print(f"check_png: fewer than {args.min_colours} colours: the frame looks blank")
        return 1
    if share > args.max_share:
        print(f"check_png: one colour covers more than {args.max_share:.0%}: the frame looks blank")
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
