#!/usr/bin/env python3
"""Render sprites to a contact sheet PNG for review.

Usage: sheet.py OUT.png SIZE PREFIX [PREFIX...]
SIZE is the pixel size of one board cell (128 SVG units); UI sprites scale by the same factor.
Palette variants are expanded by the same text replacement the game's loader applies.
Needs rsvg-convert and ImageMagick's montage.
"""
import json, os, subprocess, sys, tempfile

ART = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))


def sprites(prefixes):
    for dirpath, _, files in os.walk(ART):
        for name in sorted(files):
            if not name.endswith(".svg"):
                continue
            key = os.path.relpath(os.path.join(dirpath, name), ART)[:-4]
            if any(key.startswith(p) for p in prefixes):
                yield key


def variants(key):
    text = open(os.path.join(ART, key + ".svg")).read()
    pal = os.path.join(ART, key + ".palette.json")
    if not os.path.exists(pal):
        yield key, text
        return
    for name, swaps in json.load(open(pal)).items():
        out = text
        for old, new in swaps.items():
            out = out.replace(old, new)
        yield f"{key}:{name}", out


def render(text, scale, path):
    src = path + ".svg"
    open(src, "w").write(text)
    subprocess.run(["rsvg-convert", "-z", str(scale), "-o", path, src], check=True)


def main():
    out, size, prefixes = sys.argv[1], int(sys.argv[2]), sys.argv[3:] or [""]
    scale = size / 128
    tmp = tempfile.mkdtemp()
    tiles = []
    for key in sorted(sprites(prefixes)):
        for label, text in variants(key):
            png = os.path.join(tmp, f"{len(tiles):04d}.png")
            render(text, scale, png)
            tiles += ["-label", label.split("/")[-1], png]
    subprocess.run(["montage", "-background", "#8fa3c4", "-fill", "#14213d", "-pointsize", "10",
                    *tiles, "-geometry", "+6+6", "-tile", "10x", out], check=True)


if __name__ == "__main__":
    main()
