"""Compares a screenshot with a reference: the per-channel mean difference over pixels away from sharp edges
(glyph and silhouette edges move by sub-pixel amounts between renderers). Exits non-zero above the limit."""
import sys

from pngread import read_png

EDGE = 48      # a neighbour differing by more than this in any channel marks an edge pixel
MARGIN = 2     # pixels within this distance of an edge are left out
LIMIT = 4.0    # per-channel mean difference, in 1/255 steps


def edge_mask(w, h, rows):
    edge = [bytearray(w) for _ in range(h)]
    for y in range(h):
        row, below = rows[y], rows[y + 1] if y + 1 < h else None
        for x in range(w):
            i = x * 3
            for j in (i + 3,) if x + 1 < w else ():
                if max(abs(row[i + c] - row[j + c]) for c in range(3)) > EDGE:
                    edge[y][x] = edge[y][x + 1] = 1
            if below is not None and max(abs(row[i + c] - below[i + c]) for c in range(3)) > EDGE:
                edge[y][x] = edge[y + 1][x] = 1
    return grow(grow(edge, w, h, 1, 0), w, h, 0, 1)


def grow(mask, w, h, dx, dy):
    """The mask widened by the margin along one axis."""
    result = [bytearray(w) for _ in range(h)]
    for y in range(h):
        for x in range(w):
            if mask[y][x]:
                for step in range(-MARGIN, MARGIN + 1):
                    nx, ny = x + step * dx, y + step * dy
                    if 0 <= nx < w and 0 <= ny < h:
                        result[ny][nx] = 1
    return result


def main(reference, candidate):
    w, h, ref = read_png(reference)
    w2, h2, cand = read_png(candidate)
    if (w, h) != (w2, h2):
        sys.exit(f"size {w2}x{h2}, reference {w}x{h}")
    mask = edge_mask(w, h, ref)
    sums, count, all_sums = [0, 0, 0], 0, [0, 0, 0]
    for y in range(h):
        a, b, m = ref[y], cand[y], mask[y]
        for x in range(w):
            for c in range(3):
                d = abs(a[x * 3 + c] - b[x * 3 + c])
                all_sums[c] += d
                if not m[x]:
                    sums[c] += d
            if not m[x]:
                count += 1
    means = [s / max(count, 1) for s in sums]
    overall = [s / (w * h) for s in all_sums]
    text = ("mean difference away from edges " + "/".join(f"{v:.2f}" for v in means)
            + f" ({count * 100 // (w * h)}% of pixels), everywhere " + "/".join(f"{v:.2f}" for v in overall))
    if max(means) > LIMIT:
        sys.exit(text + f", above {LIMIT}")
    print(text)


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2])
