#!/usr/bin/python3
"""Fails unless each PNG given exists, decodes, and shows a real picture: a blank or nearly blank
window is one flat colour with at most a few stray pixels, so a picture needs a share of pixels
that clearly differ from the most common colour and a handful of distinct colours.
Decoding is Pillow's (Debian's python3-pil, which .ci/run installs)."""
import sys
from collections import Counter

from PIL import Image

MIN_DIFFERENT_SHARE = 0.02
CLEAR_DIFFERENCE = 24  # on any channel, out of 255
MIN_COLOURS = 8
GREY_MODES = {"1", "L", "LA", "La", "I", "I;16", "F"}


def pixels(path):
    """Width, height and an accessor of colour tuples (alpha dropped: it is not colour)."""
    with Image.open(path) as image:
        if image.format != "PNG":
            raise ValueError(f"not a PNG ({image.format or 'unknown format'})")
        image.load()
        colour = image.convert("L" if image.mode in GREY_MODES else "RGB")
    width, height = colour.size
    return width, height, colour


def sample(image):
    """Every fourth pixel of every fourth row, each as a tuple of its colour channels."""
    width, height = image.size
    grey = image.mode == "L"
    data = image.load()
    return [(data[x, y],) if grey else data[x, y] for y in range(0, height, 4) for x in range(0, width, 4)]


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
            width, height, image = pixels(path)
        except (OSError, ValueError, Image.DecompressionBombError) as e:
            print(f"{path}: FAIL ({e})")
            failed = True
            continue
        samples = sample(image)
        problem = verdict(samples) if samples else "no pixels"
        if problem:
            print(f"{path}: FAIL ({width}x{height}, {problem})")
            failed = True
        else:
            print(f"{path}: ok ({width}x{height}, {len(set(samples))} colours sampled)")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]) if len(sys.argv) > 1 else 2)
