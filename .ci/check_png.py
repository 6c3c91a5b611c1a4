"""Checks a screenshot is a real picture: the window's size, many colours, no colour covering nearly all of it."""
import sys
from collections import Counter

from pngread import read_png


def main(path, want_w, want_h):
    w, h, rows = read_png(path)
    if (w, h) != (want_w, want_h):
        sys.exit(f"size {w}x{h}, expected {want_w}x{want_h}")
    counts = Counter()
    for row in rows:
        counts.update(bytes(row[i:i + 3]) for i in range(0, len(row), 3))
    colours = len(counts)
    top = counts.most_common(1)[0][1] / (w * h)
    if colours < 300:
        sys.exit(f"only {colours} distinct colours")
    if top > 0.9:
        sys.exit(f"one colour covers {top:.0%} of the picture")
    print(f"{w}x{h}, {colours} colours, top colour {top:.0%}")


if __name__ == "__main__":
    main(sys.argv[1], int(sys.argv[2]), int(sys.argv[3]))
