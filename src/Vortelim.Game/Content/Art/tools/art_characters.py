# Characters: heads (normal and tired), portraits, the shared body parts and the team badges.
# exec'd by make_art.py, which provides the drawing helpers.

HW = 10        # outer outline of a head (~6 % of the ~200 px tall head figure, drawn outside the fills)
DW = 6.5       # inner detail lines (eyes, mouth, brows)

CHEEK = "#FF6F8E"
MOUTH = "#8E2E45"
TONGUE = "#FF7C93"
SWEAT = "#8FDCFF"


def eye(ex, ey, tired, skin, skin2, rx=19, ry=23, look=(2, 4)):
    s = []
    s.append(stroked(ellipse(ex, ey, rx, ry, WHITE), DW))
    px, py = ex + look[0], ey + look[1] + (5 if tired else 0)
    s.append(draw(circle(px, py, rx * 0.66, OUT)))
    s.append(draw(circle(px - rx * 0.22, py - ry * 0.2, rx * 0.24, WHITE)))
    s.append(draw(circle(px + rx * 0.25, py + ry * 0.22, rx * 0.1, WHITE)))
    if tired:
        # The upper lid drops to just below the middle of the eye, in skin colour, with a heavy lid line.
        lid_y = ey + 2
        k = math.sqrt(max(0.0, 1 - ((lid_y - ey) / ry) ** 2)) * rx
        lid = "M%s,%s A%s,%s 0 1 1 %s,%s Q%s,%s %s,%s Z" % (
            f(ex - k), f(lid_y), f(rx), f(ry), f(ex + k), f(lid_y), f(ex), f(lid_y + 4), f(ex - k), f(lid_y))
        s.append(el("path", d=lid, fill=skin))
        s.append(el("ellipse", cx=ex, cy=ey, rx=rx, ry=ry, fill="none", stroke=OUT, stroke_width=DW))
        s.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(ex - rx - 3), f(lid_y - 1), f(ex), f(lid_y + 6),
                                                       f(ex + rx + 3), f(lid_y - 1)),
                    fill="none", stroke=OUT, stroke_width=DW + 1.5, stroke_linecap="round"))
        # A tired bag under the eye.
        s.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(ex - rx * 0.6), f(ey + ry + 7), f(ex), f(ey + ry + 12),
                                                       f(ex + rx * 0.6), f(ey + ry + 7)),
                    fill="none", stroke=skin2, stroke_width=5, stroke_linecap="round"))
    return "".join(s)


def sweat_drop(x, y, sc=1.0):
    d = "M%s,%s C%s,%s %s,%s %s,%s A%s,%s 0 1 1 %s,%s C%s,%s %s,%s %s,%s Z" % (
        f(x), f(y - 22 * sc), f(x + 5 * sc), f(y - 10 * sc), f(x + 13 * sc), f(y - 2 * sc), f(x + 13 * sc), f(y + 5 * sc),
        f(13 * sc), f(13 * sc), f(x - 13 * sc), f(y + 5 * sc), f(x - 13 * sc), f(y - 2 * sc), f(x - 5 * sc),
        f(y - 10 * sc), f(x), f(y - 22 * sc))
    return (el("path", d=d, fill=SWEAT, stroke=OUT, stroke_width=5, stroke_linejoin="round") +
            el("ellipse", cx=x - 4 * sc, cy=y + 4 * sc, rx=3.5 * sc, ry=5 * sc, fill=WHITE, opacity=0.9))


def brows(cx, ey, dx, lift=0, tilt=0):
    a = "M%s,%s Q%s,%s %s,%s" % (f(cx - dx - 14), f(ey - 36 + tilt - lift), f(cx - dx), f(ey - 44 - lift),
                                  f(cx - dx + 13), f(ey - 38 - tilt - lift))
    b = "M%s,%s Q%s,%s %s,%s" % (f(cx + dx - 13), f(ey - 38 - tilt - lift), f(cx + dx), f(ey - 44 - lift),
                                  f(cx + dx + 14), f(ey - 36 + tilt - lift))
    return (el("path", d=a, fill="none", stroke=OUT, stroke_width=DW, stroke_linecap="round") +
            el("path", d=b, fill="none", stroke=OUT, stroke_width=DW, stroke_linecap="round"))


def lashes(cx, ey, dx, rx=19, ry=23):
    out = []
    for side in (-1, 1):
        ex = cx + side * dx
        for i, (ax, ay, bx, by) in enumerate(((0.75, -0.62, 1.15, -0.95), (0.95, -0.25, 1.42, -0.42))):
            out.append(el("path", d="M%s,%s L%s,%s" % (f(ex + side * rx * ax), f(ey + ry * ay),
                                                     f(ex + side * rx * bx), f(ey + ry * by)),
                          stroke=OUT, stroke_width=5.5, stroke_linecap="round", fill="none"))
    return "".join(out)


def mouth(kind, cx, my):
    if kind == "grin":        # wide open laugh with a tongue
        d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - 27), f(my), f(cx), f(my + 6), f(cx + 27), f(my),
                                                     f(cx), f(my + 42), f(cx - 27), f(my))
        return (el("path", d=d, fill=MOUTH, stroke=OUT, stroke_width=DW, stroke_linejoin="round") +
                el("path", d="M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - 14), f(my + 19), f(cx), f(my + 12),
                                                                    f(cx + 14), f(my + 19), f(cx), f(my + 30),
                                                                    f(cx - 14), f(my + 19)), fill=TONGUE))
    if kind == "teeth":       # big smile showing the top teeth
        d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - 28), f(my), f(cx), f(my + 4), f(cx + 28), f(my),
                                                     f(cx), f(my + 38), f(cx - 28), f(my))
        return (el("path", d=d, fill=MOUTH, stroke=OUT, stroke_width=DW, stroke_linejoin="round") +
                el("path", d="M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%s Z" % (
                    f(cx - 22), f(my + 4), f(cx), f(my + 7), f(cx + 22), f(my + 4), f(cx + 19), f(my + 12),
                    f(cx), f(my + 15), f(cx - 19), f(my + 12)), fill=WHITE) +
                el("path", d=d, fill="none", stroke=OUT, stroke_width=DW, stroke_linejoin="round"))
    if kind == "smile":       # closed smile
        return el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - 22), f(my + 2), f(cx), f(my + 22), f(cx + 22), f(my + 2)),
                  fill="none", stroke=OUT, stroke_width=DW + 0.5, stroke_linecap="round")
    if kind == "side":        # lopsided cheeky smile
        return (el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - 24), f(my + 6), f(cx + 2), f(my + 20), f(cx + 24),
                                                     f(my - 4)),
                   fill="none", stroke=OUT, stroke_width=DW + 0.5, stroke_linecap="round") +
                el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx + 18), f(my - 8), f(cx + 26), f(my - 2), f(cx + 24),
                                                     f(my + 6)),
                   fill="none", stroke=OUT, stroke_width=5, stroke_linecap="round"))
    if kind == "open":        # small round open smile
        d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z" % (f(cx - 16), f(my + 2), f(cx), f(my - 2), f(cx + 16), f(my + 2),
                                                     f(cx), f(my + 28), f(cx - 16), f(my + 2))
        return (el("path", d=d, fill=MOUTH, stroke=OUT, stroke_width=DW, stroke_linejoin="round") +
                el("ellipse", cx=cx, cy=my + 16, rx=8, ry=5, fill=TONGUE))
    raise ValueError(kind)


def bumps_ring(cx, cy, rx, ry, n, br, a0=0, a1=360, jitter=0.0, seed=1):
    rnd = random.Random(seed)
    out = []
    for i in range(n):
        t = a0 + (a1 - a0) * (i / (n - 1) if a1 - a0 < 360 else i / n)
        a = math.radians(t)
        r = br * (1 + rnd.uniform(-jitter, jitter))
        out.append((cx + rx * math.cos(a), cy + ry * math.sin(a), r))
    return out


# --- the seven characters ----------------------------------------------------------------------------------------
# Each entry: face box, palette, and functions returning the hair/accessory layers.

def lorao_parts(c):
    H, H2 = c["hair"], c["hair2"]
    front = [path("M40,146 C30,84 66,42 122,40 C172,38 214,66 216,146 C204,114 190,104 170,104 "
                  "C160,116 138,120 118,110 C96,104 66,110 40,146 Z", H),
             # the big blond quiff
             path("M70,70 C70,30 110,8 150,12 C168,24 182,22 192,20 C192,32 188,32 178,38 C196,38 206,46 212,58 "
                  "C190,54 170,58 150,66 C124,74 96,80 70,70 Z", H)]
    shade = [path("M212,58 C190,54 170,58 150,66 C172,52 192,50 212,58 Z", H2),
             path("M216,146 C204,114 190,104 170,104 C186,100 204,108 212,122 Z", H2),
             line("M104,74 C116,66 132,66 142,72", H2, 6), line("M160,70 C176,70 190,80 196,92", H2, 6)]
    return dict(back=[], front=front, front_shade=shade, extra="")


def tuquim_parts(c):
    B, B2 = "#3CCB5A", "#259C43"
    curls = [circle(56, 150, 15, c["hair"]), circle(200, 150, 15, c["hair"]), circle(62, 168, 11, c["hair"]),
             circle(194, 168, 11, c["hair"])]
    front = [path("M48,128 C44,44 212,44 208,128 Z", B)]
    band = [rect(40, 104, 176, 40, B2, rx=20)]
    pom = [circle(128, 40, 24, "#FFC531")]
    rib = "".join(el("path", d="M%s,110 L%s,138" % (f(x), f(x)), stroke="#1F8238", stroke_width=5,
                     stroke_linecap="round") for x in range(62, 200, 16))
    shade = [path("M168,60 C196,74 206,98 206,106 L184,106 C182,88 176,72 168,60 Z", "#34B650"),
             ("ellipse", dict(cx=120, cy=34, rx=9, ry=7, fill="#FFE08A"))]
    extra = outlined(pom, HW) + shine(120, 32, 8, 5) + outlined(band, HW) + rib
    return dict(back=curls, front=front, front_shade=shade, extra=extra, extra_under_front=False)


def belota_parts(c):
    H, H2 = c["hair"], c["hair2"]
    back = [circle(52, 64, 38, H), circle(204, 64, 38, H), ellipse(128, 132, 86, 86, H)]
    front = [path("M50,140 C44,82 82,52 128,52 C174,52 212,82 206,140 C194,112 176,100 156,98 "
                  "C144,110 118,114 98,102 C80,102 60,116 50,140 Z", H)]
    shade = [circle(44, 56, 12, H2), circle(196, 56, 12, H2), line("M108,66 C124,60 142,62 154,70", H2, 6)]
    bow = []
    for bx, sgn in ((76, 1), (180, -1)):
        bow += [path("M%s,%s L%s,%s L%s,%s Z" % (f(bx), 92, f(bx - 22), 76, f(bx - 20), 108), "#FF5FA2"),
                path("M%s,%s L%s,%s L%s,%s Z" % (f(bx), 92, f(bx + 22), 76, f(bx + 20), 108), "#FF5FA2"),
                circle(bx, 92, 9, "#FF8CC0")]
    extra = outlined(bow, 6)
    return dict(back=back, front=front, front_shade=shade, extra=extra)


def ribana_parts(c):
    H, H2 = c["hair"], c["hair2"]
    back = [ellipse(128, 134, 86, 84, H),
            path("M166,70 C206,26 256,50 244,98 C238,124 252,150 238,186 C226,160 208,140 196,118 Z", H)]
    front = [path("M48,140 C40,80 86,48 134,52 C182,56 214,88 208,140 C198,112 180,98 160,92 "
                  "C132,106 96,108 62,120 Z", H)]
    shade = [path("M238,186 C226,160 208,140 196,118 C214,134 228,150 238,186 Z", H2),
             line("M206,72 C226,72 236,88 232,104", H2, 6),
             line("M84,78 C104,70 128,70 142,76", H2, 6)]
    band = [line("M56,106 C84,58 172,54 202,100", "#22C3B5", 14)]
    extra = outlined(band, 5) + outlined([path("M190,78 L216,60 L218,92 Z", "#22C3B5"),
                                          path("M190,78 L172,56 L206,56 Z", "#22C3B5"),
                                          circle(192, 78, 8, "#5FE0D4")], 5)
    return dict(back=back, front=front, front_shade=shade, extra=extra)


def bonifre_parts(c):
    C1, C2 = "#8C5CF6", "#6C3FD6"
    H = c["hair"]
    back = [path("M52,150 L44,118 L66,126 Z", H), path("M204,150 L212,118 L190,126 Z", H),
            ellipse(128, 136, 84, 76, H)]
    front = [path("M44,126 C40,44 216,44 212,126 C170,116 86,116 44,126 Z", C1),
             path("M150,114 C186,98 238,98 248,114 C248,128 206,132 150,128 Z", C1)]
    shade = [path("M150,128 C206,132 248,128 248,114 C236,122 200,124 150,122 Z", C2),
             line("M128,54 L128,118", C2, 5), line("M84,62 C92,80 96,100 96,118", C2, 5),
             line("M172,62 C164,80 160,100 160,116", C2, 5)]
    extra = (outlined([circle(128, 50, 9, "#B598FF")], 5) +
             outlined([poly(star_pts(104, 92, 17, 8), "#FFC531")], 5))
    return dict(back=back, front=front, front_shade=shade, extra=extra)


def dorlim_parts(c):
    H, H2 = c["hair"], c["hair2"]
    pts = []
    n = 9
    for i in range(n * 2 + 1):
        a = math.radians(180 + i * 180.0 / (n * 2))
        r = 104 if i % 2 == 0 else 80
        pts.append((128 + r * math.cos(a) * 0.95, 128 + r * math.sin(a)))
    back = [("path", dict(d=rounded_poly_d(pts + [(214, 160), (42, 160)], 9), fill=H))]
    fr = [(44, 136), (52, 96), (74, 112), (80, 80), (102, 104), (116, 72), (134, 102), (152, 74), (162, 104),
          (184, 86), (186, 114), (208, 102), (212, 136), (180, 112), (128, 110), (76, 112)]
    front = [("path", dict(d=rounded_poly_d(fr, 5), fill=H))]
    shade = [line("M94,60 L112,44", H2, 6), line("M150,50 L164,38", H2, 6)]
    return dict(back=back, front=front, front_shade=shade, extra="")


def dorlim_glasses(cx, ey, dx):
    s = ""
    for side in (-1, 1):
        s += el("circle", cx=cx + side * dx, cy=ey, r=31, fill="none", stroke=OUT, stroke_width=15)
    s += el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - dx + 30), f(ey - 4), f(cx), f(ey - 14), f(cx + dx - 30),
                                               f(ey - 4)), fill="none", stroke=OUT, stroke_width=13,
            stroke_linecap="round")
    for side in (-1, 1):
        s += el("circle", cx=cx + side * dx, cy=ey, r=31, fill="none", stroke="#FF8A3D", stroke_width=7)
    s += el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - dx + 30), f(ey - 4), f(cx), f(ey - 14), f(cx + dx - 30),
                                               f(ey - 4)), fill="none", stroke="#FF8A3D", stroke_width=6,
            stroke_linecap="round")
    for side in (-1, 1):
        s += el("path", d="M%s,%s A24,24 0 0 1 %s,%s" % (f(cx + side * dx - 20), f(ey - 10), f(cx + side * dx - 6),
                                                        f(ey - 23)),
                fill="none", stroke=WHITE, stroke_width=4, stroke_linecap="round", opacity=0.8)
    return s


def gadelo_parts(c):
    H, H2 = c["hair"], c["hair2"]
    cloud = [circle(x, y, r, H) for x, y, r in bumps_ring(128, 110, 84, 64, 14, 28, 0, 360, 0.12, 7)]
    back = cloud + [ellipse(128, 112, 96, 74, H)]
    front = [rect(50, 80, 156, 28, "#FFC531", rx=14)]
    fringe = [circle(x, y, r, H) for x, y, r in ((66, 78, 16), (94, 70, 18), (124, 66, 19), (154, 68, 18),
                                                  (182, 74, 17))]
    shade = [circle(x, y, r, H2) for x, y, r in ((78, 40, 7), (150, 32, 8), (204, 60, 7), (40, 104, 6))]
    band_shade = [line("M62,100 L194,100", "#E8A31A", 5)]
    extra = ""
    return dict(back=back, front=fringe + front, front_shade=shade + band_shade, extra=extra)


CHARS = {
    "lorao": dict(face=(128, 146, 88, 76), skin="#FFCFA3", skin2="#F0AE80", hair="#FFD23F", hair2="#EBA91A",
                  parts=lorao_parts, mouth="grin", eyes_dx=34, ear=True, girl=False, freckles=False,
                  shirt="#FF8A3D", bg="#FFE27A"),
    "tuquim": dict(face=(128, 156, 72, 68), skin="#B0713F", skin2="#935A2E", hair="#3A2418", hair2="#2E1C12",
                   parts=tuquim_parts, mouth="teeth", eyes_dx=30, ear=True, girl=False, freckles=False,
                   shirt="#3CCB5A", bg="#B8F07A"),
    "belota": dict(face=(128, 150, 76, 70), skin="#C98A55", skin2="#AD703F", hair="#4E2E2A", hair2="#6E4640",
                   parts=belota_parts, mouth="open", eyes_dx=32, ear=False, girl=True, freckles=False,
                   shirt="#FF5FA2", bg="#FFC2DD"),
    "ribana": dict(face=(128, 150, 76, 70), skin="#FFDDBE", skin2="#F3BD94", hair="#FF7A2F", hair2="#E0561A",
                   parts=ribana_parts, mouth="smile", eyes_dx=32, ear=False, girl=True, freckles=True,
                   shirt="#22C3B5", bg="#A6F0E6"),
    "bonifre": dict(face=(128, 150, 80, 72), skin="#F0B07A", skin2="#D8935C", hair="#7A4A2A", hair2="#5E3820",
                    parts=bonifre_parts, mouth="side", eyes_dx=33, ear=True, girl=False, freckles=False,
                    shirt="#8C5CF6", bg="#D4C2FF"),
    "dorlim": dict(face=(128, 152, 74, 72), skin="#FFE4CE", skin2="#F4C6A4", hair="#7A4630", hair2="#9A6248",
                   parts=dorlim_parts, mouth="open", eyes_dx=34, ear=True, girl=False, freckles=False,
                   shirt="#FFC531", bg="#FFF0A8", glasses=True),
    "gadelo": dict(face=(128, 156, 74, 68), skin="#7E4E2E", skin2="#653B20", hair="#5C3624", hair2="#7A4C36",
                   parts=gadelo_parts, mouth="teeth", eyes_dx=31, ear=True, girl=False, freckles=False,
                   shirt="#3FA9F5", bg="#A8DCFF"),
}


def head(name, tired):
    c = CHARS[name]
    cx, cy, rx, ry = c["face"]
    skin, skin2 = c["skin"], c["skin2"]
    p = c["parts"](c)
    s = []
    base = list(p["back"])
    if c["ear"]:
        base += [circle(cx - rx + 2, cy + 6, 17, skin), circle(cx + rx - 2, cy + 6, 17, skin)]
    # The face: shade tone first, the lit tone offset up-left on top, so the shade is a crescent at the lower right.
    base += [ellipse(cx, cy, rx, ry, skin2)]
    s.append(outlined(base, HW))
    s.append(el("ellipse", cx=cx - 6, cy=cy - 7, rx=rx - 6, ry=ry - 7, fill=skin))
    if c["ear"]:
        for side in (-1, 1):
            s.append(el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx + side * (rx - 2)), f(cy - 2),
                                                           f(cx + side * (rx + 8)), f(cy + 6),
                                                           f(cx + side * (rx - 2)), f(cy + 14)),
                        fill="none", stroke=skin2, stroke_width=5, stroke_linecap="round"))
    s.append(outlined(p["front"], HW))
    s.append(flat(p["front_shade"]))
    s.append(p["extra"])
    ey = cy - 4
    dx = c["eyes_dx"]
    # cheeks, nose, mouth
    for side in (-1, 1):
        s.append(el("ellipse", cx=cx + side * (dx + 18), cy=cy + 24, rx=14, ry=8.5, fill=CHEEK, opacity=0.45))
    if c["freckles"]:
        for side in (-1, 1):
            for ox, oy in ((-8, 0), (0, 6), (8, 0)):
                s.append(el("circle", cx=cx + side * (dx + 14) + ox, cy=cy + 18 + oy, r=2.6, fill="#D9824F"))
    s.append(el("ellipse", cx=cx + 2, cy=cy + 14, rx=8, ry=6, fill=skin2))
    s.append(mouth(c["mouth"], cx + 2, cy + 30))
    # eyes (the only part that changes between the normal and the tired head, plus the sweat drop)
    if not tired:
        s.append(brows(cx, ey, dx))
    else:
        s.append(brows(cx, ey, dx, lift=-2, tilt=-5))
    for side in (-1, 1):
        s.append(eye(cx + side * dx, ey, tired, skin, skin2))
    if c["girl"] and not tired:
        s.append(lashes(cx, ey, dx))
    if c.get("glasses"):
        s.append(dorlim_glasses(cx, ey, dx + 1))
    if tired:
        s.append(sweat_drop(cx + rx - 4, cy - 40, 1.15))
    return "".join(s)


def portrait(name):
    c = CHARS[name]
    s = []
    s.append(el("circle", cx=128, cy=128, r=120, fill=c["bg"]))
    s.append(el("circle", cx=128, cy=128, r=96, fill=WHITE, opacity=0.35))
    # shoulders: the bottom edge follows the background circle so nothing pokes out of it
    yb = 206
    xo = math.sqrt(120 ** 2 - (yb - 128) ** 2)
    sh = "M%s,%s C%s,%s %s,%s %s,%s L%s,%s C%s,%s %s,%s %s,%s A120,120 0 0 1 %s,%s Z" % (
        f(128 - xo), f(yb), f(128 - xo + 6), f(yb - 22), f(72), f(yb - 34), f(100), f(yb - 36),
        f(156), f(yb - 36), f(184), f(yb - 34), f(128 + xo - 6), f(yb - 22), f(128 + xo), f(yb),
        f(128 - xo), f(yb))
    s.append(el("path", d=sh, fill=c["shirt"], stroke=OUT, stroke_width=8, stroke_linejoin="round"))
    s.append(el("rect", x=110, y=150, width=36, height=34, rx=10, fill=c["skin2"], stroke=OUT, stroke_width=7))
    s.append(el("path", d="M104,176 Q128,196 152,176", fill="none", stroke=OUT, stroke_width=7,
                stroke_linecap="round"))
    s.append(g(head(name, False), transform="translate(128 114) scale(0.78) translate(-128 -140)"))
    s.append(el("circle", cx=128, cy=128, r=120, fill="none", stroke=OUT, stroke_width=9))
    return "".join(s)


for _n in CHARS:
    art("cabeca_" + _n, 256, 256)((lambda n: lambda: head(n, False))(_n))
    art("cabeca_%s_cansado" % _n, 256, 256)((lambda n: lambda: head(n, True))(_n))
for _n in CHARS:
    art("p_" + _n, 256, 256)((lambda n: lambda: portrait(n))(_n))


# --- the shared body, drawn white where the team colour goes ---------------------------------------------------------

@art("corpo_tronco", 160, 200)
def corpo_tronco():
    w = 10
    shirt = "M16,40 C16,20 40,12 80,12 C120,12 144,20 144,40 L134,162 C132,182 116,190 80,190 " \
            "C44,190 28,182 26,162 Z"
    s = outlined([path(shirt, WHITE)], w)
    s += el("path", d="M134,44 L126,160 C124,176 112,182 84,184 C108,174 116,160 116,140 L120,44 Z", fill=TINT2)
    # collar and a chest stripe (both take a darker tone of the team colour)
    s += el("path", d="M52,14 Q80,48 108,14", fill="none", stroke=OUT, stroke_width=18, stroke_linecap="round")
    s += el("path", d="M52,14 Q80,48 108,14", fill="none", stroke=TINT2, stroke_width=8, stroke_linecap="round")
    s += el("path", d="M21,96 L139,96", fill="none", stroke=TINT2, stroke_width=14)
    s += el("path", d="M21,89 L139,89 M21,103 L139,103", fill="none", stroke=OUT, stroke_width=3.5, opacity=0.35)
    s += el("path", d="M40,26 Q36,40 38,60 M120,26 Q124,40 122,60", fill="none", stroke=OUT, stroke_width=4,
            stroke_linecap="round", opacity=0.3)
    s += shine(48, 50, 10, 22, 10, 0.7)
    return s


@art("corpo_braco", 60, 130)
def corpo_braco():
    w = 7
    sleeve = path("M10,22 C10,8 50,8 50,22 L48,82 C48,90 12,90 12,82 Z", WHITE)
    cuff = rect(9, 78, 42, 16, TINT2, rx=8)
    hand = [circle(30, 106, 18, TINT2), ellipse(14, 100, 7, 10, TINT2)]
    s = outlined([sleeve, cuff] + hand, w)
    s += stroked(cuff, 5)
    s += flat(hand)
    s += el("path", d="M10,102 Q14,110 22,106", fill="none", stroke=OUT, stroke_width=4, stroke_linecap="round")
    s += el("path", d="M26,120 L28,112 M36,119 L36,112", fill="none", stroke=OUT, stroke_width=3.5,
            stroke_linecap="round", opacity=0.6)
    s += el("path", d="M40,24 L40,74", fill="none", stroke=TINT2, stroke_width=8, stroke_linecap="round")
    s += shine(22, 30, 5, 12, 0, 0.7)
    return s


@art("corpo_perna", 60, 130)
def corpo_perna():
    w = 7
    shorts = path("M6,18 C6,6 54,6 54,18 L54,52 C54,58 6,58 6,52 Z", WHITE)
    sock = rect(17, 50, 26, 50, WHITE, rx=8)
    shoe = path("M12,98 C12,90 42,88 46,96 C54,100 58,108 56,114 C56,120 8,120 8,114 C8,108 10,102 12,98 Z",
                "#4A4A60")
    sole = rect(7, 112, 50, 10, WHITE, rx=5)
    s = outlined([shorts, sock, shoe, sole], w)
    s += el("rect", x=17, y=70, width=26, height=8, fill=TINT2)
    s += el("path", d="M6,46 L54,46", stroke=TINT2, stroke_width=8, fill="none")
    s += el("path", d="M30,30 L30,54", stroke=OUT, stroke_width=3.5, opacity=0.3, fill="none",
            stroke_linecap="round")
    s += el("path", d="M6,18 C6,6 54,6 54,18 L54,52 C54,58 6,58 6,52 Z", fill="none", stroke=OUT, stroke_width=5)
    s += el("path", d="M22,100 L36,100", stroke=WHITE, stroke_width=4, stroke_linecap="round", opacity=0.8)
    s += shine(16, 24, 4, 8, 0, 0.7)
    return s


@art("badge_azul", 64, 64)
def badge_azul():
    s = outlined([circle(32, 32, 24, WHITE)], 4)
    s += el("circle", cx=32, cy=32, r=15, fill=TINT2, stroke=OUT, stroke_width=3.5)
    s += el("circle", cx=32, cy=32, r=6, fill=WHITE, stroke=OUT, stroke_width=3)
    s += shine(24, 20, 5, 3, -30, 0.8)
    return s


@art("badge_vermelho", 64, 64)
def badge_vermelho():
    s = outlined([path(rounded_poly_d(star_pts(32, 34, 28, 13), 4), WHITE)], 4)
    s += el("path", d=rounded_poly_d(star_pts(32, 34, 14, 6.5), 2), fill=TINT2, stroke=OUT, stroke_width=3)
    return s
