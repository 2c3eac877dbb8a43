#!/usr/bin/env python3
"""Draws the desktop file camera's test frames: a small landscape whose sun and boat move from frame to frame.

Run from the repository root: python3 tools/camera_frames/make_frames.py
Writes assets/Camera/frame_0.png ... frame_3.png (1280 x 720), drawn here in code; no outside picture is used.
"""
import math
import os
import struct
import zlib

WIDTH, HEIGHT, FRAMES = 1280, 720, 4
OUT = os.path.join("assets", "Camera")


def png(path, rows):
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    raw = b"".join(b"\x00" + bytes(row) for row in rows)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", WIDTH, HEIGHT, 8, 2, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(raw, 9)))
        f.write(chunk(b"IEND", b""))


def mix(a, b, t):
    return tuple(int(a[i] + (b[i] - a[i]) * t) for i in range(3))


def frame(k):
    sun_x, sun_y, sun_r = 380 + 60 * k, 190 - 12 * k, 70
    boat_x = 760 + 45 * k
    rows = []
    for y in range(HEIGHT):  # y = 0 is the top row of the file
        row = bytearray()
        far = 430  # the far sea line
        for x in range(WIDTH):
            hill1 = 420 + 60 * math.sin(x / 170.0) + 25 * math.sin(x / 53.0)
            hill2 = 520 + 45 * math.sin(x / 110.0 + 1.7)
            if (x - sun_x) ** 2 + (y - sun_y) ** 2 < sun_r ** 2:
                c = (250, 214, 90)
            elif y < hill1 and y < far:
                c = mix((86, 150, 214), (246, 196, 150), y / far)
            elif y < hill2:
                c = (58, 120, 92) if y < hill1 + 30 else (70, 140, 96)
            elif y < 600:
                wave = (int(x / 40 + y / 9) & 3) == 0
                c = (44, 98, 150) if not wave else (90, 150, 196)
                if boat_x - 90 < x < boat_x + 90 and 585 - (x - boat_x) ** 2 / 300 > y > 545:
                    c = (150, 60, 52)
            else:
                c = (222, 196, 140) if (x // 64 + y // 24) % 2 else (206, 178, 120)
            if boat_x - 4 < x < boat_x + 4 and 420 < y <= 545:
                c = (70, 50, 40)
            if boat_x + 4 <= x < boat_x + 70 and 430 < y < 530 and (x - boat_x) < (y - 430) * 0.66:
                c = (240, 238, 230)
            row.extend(c)
        rows.append(row)
    return rows


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    for k in range(FRAMES):
        png(os.path.join(OUT, "frame_%d.png" % k), frame(k))
