#!/usr/bin/env python3
"""Lay an 8x8 board of chips on chequered tiles, in the frame, over the level backdrop, as a PNG.

Usage: mockup.py OUT.png [CELL_PX] [SEED]
The frame is nine-sliced the way the game draws it. Needs rsvg-convert.
"""
import json, os, random, subprocess, sys, tempfile

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
W, H, COLS, ROWS = 1080, 1920, 8, 8
CHIPS = ["red", "green", "blue", "yellow", "purple"]


def png(key, tmp, scale=2.0, variant=None):
    text = open(os.path.join(ART, key + ".svg")).read()
    palette = os.path.join(ART, key + ".palette.json")
    if os.path.exists(palette):
        # a bare key means the default variant
        for old, new in json.load(open(palette))[variant or "default"].items():
            text = text.replace(old, new)
    name = key.replace("/", "_") + (variant or "")
    src, out = os.path.join(tmp, name + ".svg"), os.path.join(tmp, name + ".png")
    open(src, "w").write(text)
    subprocess.run(["rsvg-convert", "-z", str(scale), "-o", out, src], check=True)
    return out


def image(href, x, y, w, h):
    return f'<image href="{href}" x="{x}" y="{y}" width="{w}" height="{h}" preserveAspectRatio="none"/>'


def nine_slice(key, tmp, x, y, w, h):
    meta = json.load(open(os.path.join(ART, key + ".slice.json")))
    text = open(os.path.join(ART, key + ".svg")).read()
    sw, sh = (float(v) for v in text.split('viewBox="')[1].split('"')[0].split()[2:])
    href = png(key, tmp, 4.0)
    l, t, r, b = meta["left"], meta["top"], meta["right"], meta["bottom"]
    xs, us = [0, l, sw - r, sw], [x, x + l, x + w - r, x + w]
    ys, vs = [0, t, sh - b, sh], [y, y + t, y + h - b, y + h]
    out = []
    for i in range(3):
        for j in range(3):
            out.append(f'<svg x="{us[i]}" y="{vs[j]}" width="{us[i + 1] - us[i]}" height="{vs[j + 1] - vs[j]}" '
                       f'viewBox="{xs[i]} {ys[j]} {xs[i + 1] - xs[i]} {ys[j + 1] - ys[j]}" preserveAspectRatio="none">'
                       f'{image(href, 0, 0, sw, sh)}</svg>')
    return "".join(out)


def main():
    out = sys.argv[1]
    cell = int(sys.argv[2]) if len(sys.argv) > 2 else 124
    rnd = random.Random(int(sys.argv[3]) if len(sys.argv) > 3 else 7)
    tmp = tempfile.mkdtemp()
    bx, by = (W - COLS * cell) / 2, 520
    parts = [image(png("backgrounds/level", tmp, 1.0), 0, 0, W, H)]
    pad = 40 * cell / 128
    parts.append(nine_slice("board/frame", tmp, bx - pad, by - pad, COLS * cell + 2 * pad, ROWS * cell + 2 * pad))
    tiles = [png("board/tile_light", tmp), png("board/tile_dark", tmp)]
    chips = {c: png(f"board/chips/{c}", tmp) for c in CHIPS}
    extras = sys.argv[4:]
    for r in range(ROWS):
        for c in range(COLS):
            parts.append(image(tiles[(r + c) % 2], bx + c * cell, by + r * cell, cell, cell))
    for r in range(ROWS):
        for c in range(COLS):
            key = rnd.choice(CHIPS)
            href = chips[key]
            if extras and rnd.random() < 0.12:
                pick = rnd.choice(extras).split(":")
                href = png(pick[0], tmp, 2.0, pick[1] if len(pick) > 1 else None)
            parts.append(image(href, bx + c * cell, by + r * cell, cell, cell))
    svg = f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {W} {H}" width="{W}" height="{H}">{"".join(parts)}</svg>'
    src = os.path.join(tmp, "mockup.svg")
    open(src, "w").write(svg)
    subprocess.run(["rsvg-convert", "-z", "0.5", "-o", out, src], check=True)


if __name__ == "__main__":
    main()
