#!/usr/bin/python3
"""Draws the cross-promotion tile icons (256 x 256 PNG) next to this script.

Run:  python3 content/publisher/promo/generate.py   (standard library only)
"""
import math
import os
import struct
import zlib

SIZE = 256
HERE = os.path.dirname(os.path.abspath(__file__))


def png(path, pixels):
    raw = b"".join(b"\x00" + bytes(row) for row in pixels)

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)
    with open(path, "wb") as handle:
        handle.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))


def rounded(x, y, radius=40):
    # Alpha of a rounded square covering the icon.
    cx = min(max(x, radius), SIZE - 1 - radius)
    cy = min(max(y, radius), SIZE - 1 - radius)
    return max(0.0, min(1.0, radius - math.hypot(x - cx, y - cy) + 0.5))


def icon(name, top, bottom, shape):
    rows = []
    for y in range(SIZE):
        row = []
        t = y / (SIZE - 1)
        for x in range(SIZE):
            colour = [int(top[i] + (bottom[i] - top[i]) * t) for i in range(3)]
            if shape(x, y):
                colour = [255, 255, 255]
            row += colour + [int(255 * rounded(x, y))]
        rows.append(row)
    png(os.path.join(HERE, name), rows)


def parcel(x, y):
    inside = 72 <= x <= 184 and 80 <= y <= 184
    tape = 120 <= x <= 136 or 124 <= y <= 136
    return inside and not tape


def rocket(x, y):
    body = abs(x - 128) <= 26 and 70 <= y <= 170
    nose = y < 70 and abs(x - 128) <= (y - 30) * 26 / 40 and y >= 30
    fins = 140 <= y <= 190 and 26 <= abs(x - 128) <= 26 + (y - 140) * 0.6
    return body or nose or fins


def fish(x, y):
    body = ((x - 120) / 70) ** 2 + ((y - 128) / 40) ** 2 <= 1
    tail = 180 <= x <= 220 and abs(y - 128) <= (x - 180) * 0.9
    eye = math.hypot(x - 88, y - 118) <= 7
    return (body or tail) and not eye


icon("delivery.png", (255, 150, 60), (220, 70, 40), parcel)
icon("rocket.png", (90, 120, 255), (40, 40, 140), rocket)
icon("angler.png", (40, 200, 220), (20, 90, 160), fish)
