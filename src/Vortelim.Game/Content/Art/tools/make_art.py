#!/usr/bin/env python3
"""Generates Vortelim's flat SVG artwork, one picture per file, into the folder above this script.

Every picture is plain SVG 1.1: paths, basic shapes and a few gradients, no text, no filters, no masks, no clip paths,
so Svg.Skia rasterises each one the same way at any size.

Style rules the helpers below encode:
- the dark outline is drawn by the "outlined" helper as a wide dark stroke *behind* the fills, so touching parts of a
  figure merge into one clean silhouette and the outline never eats into the colours;
- at most two tones per colour (base + one shade), plus a soft white highlight;
- parts that take the team colour are white (#FFFFFF) with a light grey shade (#E8E8EE), because the game multiplies
  the whole picture by the team colour: white becomes exactly the team colour, the grey a slightly darker tone, and the
  dark outline stays dark.

Run:  python3 make_art.py            (writes every picture)
      python3 make_art.py cabeca_     (only pictures whose name starts with the prefix)
"""
import math
import os
import random
import sys

OUT = "#2B2B3A"          # outline colour of every figure
WHITE = "#FFFFFF"        # team-tinted base
TINT2 = "#E8E8EE"        # team-tinted shade
HERE = os.path.dirname(os.path.abspath(__file__))
ART_DIR = os.path.dirname(HERE)

ART = {}                 # name -> (width, height, body, defs)


def art(name, w, h):
    """Registers the decorated function's output (body or (body, defs)) as picture `name` of w x h pixels."""
    def deco(fn):
        ART[name] = (w, h, fn)
        return fn
    return deco


def f(v):
    """Compact number formatting for coordinates."""
    if isinstance(v, float):
        s = "%.2f" % v
        s = s.rstrip("0").rstrip(".")
        return "0" if s == "-0" else s
    return str(v)


def attrs(a):
    out = []
    for k, v in a.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append('%s="%s"' % (k, f(v)))
    return " ".join(out)


def el(tag, **a):
    return "<%s %s/>" % (tag, attrs(a))


def g(content, **a):
    if isinstance(content, (list, tuple)):
        content = "".join(content)
    return "<g %s>%s</g>" % (attrs(a), content) if a else "<g>%s</g>" % content


def circle(cx, cy, r, fill, **a):
    return ("circle", dict(cx=cx, cy=cy, r=r, fill=fill, **a))


def ellipse(cx, cy, rx, ry, fill, **a):
    return ("ellipse", dict(cx=cx, cy=cy, rx=rx, ry=ry, fill=fill, **a))


def rect(x, y, w, h, fill, rx=0, **a):
    return ("rect", dict(x=x, y=y, width=w, height=h, rx=rx if rx else None, fill=fill, **a))


def path(d, fill, **a):
    return ("path", dict(d=d, fill=fill, **a))


def line(d, color, width, **a):
    """A stroked open path (fill none)."""
    return ("path", dict(d=d, fill="none", stroke=color, stroke_width=width, stroke_linecap="round",
                         stroke_linejoin="round", **a))


def poly(pts, fill, **a):
    return ("polygon", dict(points=" ".join("%s,%s" % (f(x), f(y)) for x, y in pts), fill=fill, **a))


def draw(shape):
    """Renders one shape tuple (or passes a ready string through)."""
    if isinstance(shape, str):
        return shape
    tag, a = shape
    return el(tag, **a)


def flat(shapes):
    return "".join(draw(s) for s in shapes)


def outlined(shapes, w, color=OUT):
    """Dark outline of width `w` around the union of `shapes`, then the shapes' fills on top."""
    back = []
    for s in shapes:
        if isinstance(s, str):
            continue
        tag, a = s
        b = dict(a)
        for k in ("opacity", "fill_opacity"):
            b.pop(k, None)
        if b.get("fill") == "none":
            b["stroke"] = color
            b["stroke_width"] = float(a.get("stroke_width", 0)) + 2 * w
        else:
            b["fill"] = color
            b["stroke"] = color
            b["stroke_width"] = 2 * w
            b["stroke_linejoin"] = "round"
        back.append(el(tag, **b))
    return "".join(back) + flat(shapes)


def stroked(s, w, color=OUT):
    """One shape with its own centred outline (for inner details drawn over a filled figure)."""
    tag, a = s
    b = dict(a)
    b["stroke"] = color
    b["stroke_width"] = w
    b["stroke_linejoin"] = "round"
    b["stroke_linecap"] = "round"
    return el(tag, **b)


def star_pts(cx, cy, ro, ri, n=5, rot=-90.0):
    pts = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rounded_poly_d(pts, r):
    """Path of a polygon with rounded corners of radius r (quadratic corners)."""
    n = len(pts)
    d = []
    for i in range(n):
        p0 = pts[i - 1]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        v1 = (p0[0] - p1[0], p0[1] - p1[1])
        v2 = (p2[0] - p1[0], p2[1] - p1[1])
        l1 = math.hypot(*v1)
        l2 = math.hypot(*v2)
        rr = min(r, l1 / 2.2, l2 / 2.2)
        a = (p1[0] + v1[0] / l1 * rr, p1[1] + v1[1] / l1 * rr)
        b = (p1[0] + v2[0] / l2 * rr, p1[1] + v2[1] / l2 * rr)
        d.append(("M" if i == 0 else "L") + "%s,%s Q%s,%s %s,%s" % (f(a[0]), f(a[1]), f(p1[0]), f(p1[1]),
                                                                   f(b[0]), f(b[1])))
    return " ".join(d) + " Z"


def smooth_closed_d(pts):
    """Closed Catmull-Rom spline through pts, as cubic Beziers."""
    n = len(pts)
    d = "M%s,%s" % (f(pts[0][0]), f(pts[0][1]))
    for i in range(n):
        p0, p1, p2, p3 = pts[i - 1], pts[i], pts[(i + 1) % n], pts[(i + 2) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6.0, p1[1] + (p2[1] - p0[1]) / 6.0)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6.0, p2[1] - (p3[1] - p1[1]) / 6.0)
        d += " C%s,%s %s,%s %s,%s" % (f(c1[0]), f(c1[1]), f(c2[0]), f(c2[1]), f(p2[0]), f(p2[1]))
    return d + " Z"


def lingrad(gid, x1, y1, x2, y2, stops):
    s = "".join('<stop offset="%s" stop-color="%s"/>' % (f(o), c) for o, c in stops)
    return ('<linearGradient id="%s" gradientUnits="userSpaceOnUse" x1="%s" y1="%s" x2="%s" y2="%s">%s'
            '</linearGradient>' % (gid, f(x1), f(y1), f(x2), f(y2), s))


def radgrad(gid, cx, cy, r, stops, op=None):
    s = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
        f(st[0]), st[1], (' stop-opacity="%s"' % f(st[2])) if len(st) > 2 else "") for st in stops)
    return ('<radialGradient id="%s" gradientUnits="userSpaceOnUse" cx="%s" cy="%s" r="%s">%s'
            '</radialGradient>' % (gid, f(cx), f(cy), f(r), s))


def shine(cx, cy, rx, ry, rot=-30, op=0.55):
    """The soft white highlight every rounded object gets."""
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, fill=WHITE, opacity=op,
              transform="rotate(%s %s %s)" % (f(rot), f(cx), f(cy)))


def arc_pt(cx, cy, r, deg):
    a = math.radians(deg)
    return (cx + r * math.cos(a), cy + r * math.sin(a))


def write_all(prefix=""):
    count = 0
    for name, (w, h, fn) in ART.items():
        if not name.startswith(prefix):
            continue
        res = fn()
        body, defs = (res if isinstance(res, tuple) else (res, ""))
        if isinstance(body, (list, tuple)):
            body = "".join(body)
        svg = ('<?xml version="1.0" encoding="UTF-8"?>\n'
               '<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="%d" height="%d" viewBox="0 0 %d %d">\n'
               '%s%s\n</svg>\n' % (w, h, w, h, ("<defs>%s</defs>\n" % defs) if defs else "", body))
        with open(os.path.join(ART_DIR, name + ".svg"), "w", encoding="utf-8") as fh:
            fh.write(svg)
        count += 1
    print("wrote %d pictures" % count)


# The sections below register the pictures.
HERE_SECTIONS = ["art_characters", "art_minigames", "art_ui", "art_scenery"]

if __name__ == "__main__":
    sys.path.insert(0, HERE)
    for mod in HERE_SECTIONS:
        if os.path.exists(os.path.join(HERE, mod + ".py")):
            exec(open(os.path.join(HERE, mod + ".py"), encoding="utf-8").read(), globals())
    write_all(sys.argv[1] if len(sys.argv) > 1 else "")
