# Scenery: skies, endless background layers (1024 wide, left and right edges match), platforms, menu backdrop,
# cloud and confetti.  exec'd by make_art.py, which provides the drawing helpers.
#
# Far layers have no outline and softer colours so the outlined figures always stand out against them; the near
# layer gets a thin outline.

TILE = 1024
FUNDO_H = 600
FRENTE_H = 420
# Ground under the near layer's drawing: a 16:9 window never shows it, a squarer one (4:3, 5:4) sees down into it
# instead of seeing the sky below the ground.
FRENTE_SOLO = 140


def periodic_y(x, base, waves):
    """Height of an endless ridge: every wave has a whole number of periods per tile, so y(0) == y(1024)."""
    return base + sum(a * math.sin(2 * math.pi * k * x / TILE + ph) for a, k, ph in waves)


def ridge(base, waves, h, fill, step=16, **a):
    pts = [(x, periodic_y(x, base, waves)) for x in range(0, TILE + 1, step)]
    d = "M0,%s " % f(h) + " ".join("L%s,%s" % (f(x), f(y)) for x, y in pts) + " L%d,%s Z" % (TILE, f(h))
    return el("path", d=d, fill=fill, **a)


def ridge_top(base, waves, color, width, step=16):
    """The open top edge of a ridge, for an outline that does not run down the tile's side edges."""
    pts = [(x, periodic_y(x, base, waves)) for x in range(0, TILE + 1, step)]
    return el("path", d="M" + " L".join("%s,%s" % (f(x), f(y)) for x, y in pts), fill="none", stroke=color,
              stroke_width=width, stroke_linejoin="round")


def wrapped(x, half_w, draw_at):
    """Draws a piece at x and, where it crosses a tile edge, again one tile over, so copies join seamlessly."""
    s = draw_at(x)
    if x + half_w > TILE:
        s += draw_at(x - TILE)
    if x - half_w < 0:
        s += draw_at(x + TILE)
    return s


def soft_cloud(cx, cy, sc, fill=WHITE, op=1.0):
    parts = [(0, 0, 60), (-62, 18, 42), (60, 16, 46), (-24, -34, 40), (30, -30, 36)]
    s = "".join(el("circle", cx=cx + dx * sc, cy=cy + dy * sc, r=r * sc, fill=fill) for dx, dy, r in parts)
    s += el("rect", x=cx - 100 * sc, y=cy + 8 * sc, width=200 * sc, height=52 * sc, rx=26 * sc, fill=fill)
    return g(s, opacity=op) if op < 1 else s


def sky(top, bottom, extra=""):
    defs = lingrad("sky", 0, 0, 0, 1080, [(0, top), (1, bottom)])
    return el("rect", x=0, y=0, width=1920, height=1080, fill="url(#sky)") + extra, defs


def stars(n, w, h, seed, colours=("#FFFFFF",), rmin=1.5, rmax=4, op=0.9):
    rnd = random.Random(seed)
    s = ""
    for _ in range(n):
        x, y, r = rnd.uniform(0, w), rnd.uniform(0, h), rnd.uniform(rmin, rmax)
        s += el("circle", cx=x, cy=y, r=r, fill=rnd.choice(colours), opacity=op * rnd.uniform(0.5, 1))
    return s


def twinkle(x, y, r, fill="#FFFFFF", op=0.9):
    return el("path", d=rounded_poly_d(star_pts(x, y, r, r * 0.35, 4, -90), r * 0.12), fill=fill, opacity=op)


# --- park by day ---------------------------------------------------------------------------------------------------

@art("cenario_parque_ceu", 1920, 1080)
def cenario_parque_ceu():
    s = el("circle", cx=1580, cy=220, r=300, fill="url(#glow)")
    s += el("circle", cx=1580, cy=220, r=100, fill="#FFE15A")
    s += el("circle", cx=1556, cy=196, r=64, fill="#FFEE8E")
    for x, y, sc, op in ((260, 200, 1.1, 0.95), (820, 130, 0.8, 0.85), (1180, 320, 1.0, 0.9), (460, 470, 0.7, 0.7),
                         (1750, 560, 0.8, 0.7)):
        s += soft_cloud(x, y, sc, op=op)
    body, defs = sky("#5CC6FF", "#CDF1FF", s)
    return body, defs + radgrad("glow", 1580, 220, 300, [(0.3, "#FFF6B0", 0.8), (1, "#FFF6B0", 0)])


@art("cenario_parque_fundo", TILE, FUNDO_H)
def cenario_parque_fundo():
    s = ridge(300, [(40, 2, 0.3), (22, 5, 1.2)], FUNDO_H, "#A8E38A")
    s += ridge(380, [(34, 3, 2.0), (18, 7, 0.4)], FUNDO_H, "#8AD672")
    # little far trees along the back hill
    for x in range(40, TILE, 128):
        y = periodic_y(x, 380, [(34, 3, 2.0), (18, 7, 0.4)])
        s += wrapped(x, 30, lambda xx, y=y: el("rect", x=xx - 5, y=y - 30, width=10, height=34, rx=4,
                                               fill="#7AA860") +
                     el("ellipse", cx=xx, cy=y - 46, rx=26, ry=32, fill="#6CC25A"))
    s += ridge(470, [(26, 2, 1.0), (14, 6, 2.5)], FUNDO_H, "#6CC95A")
    for x in range(64, TILE, 96):
        y = periodic_y(x, 470, [(26, 2, 1.0), (14, 6, 2.5)]) + 40
        s += el("circle", cx=x, cy=y, r=5, fill=WHITE, opacity=0.7) + el("circle", cx=x, cy=y, r=2, fill="#FFC531")
    return s


def tree(x, base, sc, leaf, leaf2):
    t = [rect(x - 12 * sc, base - 90 * sc, 24 * sc, 94 * sc, "#A86C34", rx=8 * sc),
         circle(x, base - 150 * sc, 62 * sc, leaf), circle(x - 48 * sc, base - 112 * sc, 44 * sc, leaf),
         circle(x + 50 * sc, base - 110 * sc, 46 * sc, leaf)]
    s = outlined(t, 5)
    s += el("circle", cx=x + 16 * sc, cy=base - 130 * sc, r=44 * sc, fill=leaf2, opacity=0.55)
    s += el("circle", cx=x - 10 * sc, cy=base - 160 * sc, r=40 * sc, fill=leaf)
    s += el("circle", cx=x - 24 * sc, cy=base - 178 * sc, r=12 * sc, fill=WHITE, opacity=0.25)
    for dx, dy in ((-30, -120), (24, -150), (40, -100)):
        s += el("circle", cx=x + dx * sc, cy=base + dy * sc, r=6 * sc, fill="#FF5FA2", stroke=OUT, stroke_width=3)
    return s


def bush(x, base, sc, col, col2):
    b = [circle(x - 40 * sc, base - 26 * sc, 34 * sc, col), circle(x + 8 * sc, base - 42 * sc, 44 * sc, col),
         circle(x + 52 * sc, base - 24 * sc, 30 * sc, col), rect(x - 74 * sc, base - 30 * sc, 156 * sc, 32 * sc, col,
                                                                   rx=14 * sc)]
    s = outlined(b, 5)
    s += el("path", d="M%s,%s Q%s,%s %s,%s" % (f(x - 60 * sc), f(base - 10 * sc), f(x), f(base - 2 * sc),
                                               f(x + 70 * sc), f(base - 12 * sc)),
            stroke=col2, stroke_width=10 * sc, fill="none", stroke_linecap="round")
    s += el("circle", cx=x - 6 * sc, cy=base - 62 * sc, r=10 * sc, fill=WHITE, opacity=0.3)
    return s


@art("cenario_parque_frente", TILE, FRENTE_H + FRENTE_SOLO)
def cenario_parque_frente():
    s = ""
    base = FRENTE_H - 60
    s += wrapped(150, 120, lambda x: tree(x, base + 10, 1.0, "#3CB94A", "#2E9A3C"))
    s += wrapped(610, 100, lambda x: tree(x, base + 14, 0.8, "#52C85A", "#2E9A3C"))
    s += wrapped(930, 110, lambda x: tree(x, base + 6, 1.15, "#3CB94A", "#2E9A3C"))
    s += wrapped(360, 90, lambda x: bush(x, base + 30, 0.9, "#5ED66A", "#3FB04E"))
    s += wrapped(780, 90, lambda x: bush(x, base + 34, 0.75, "#5ED66A", "#3FB04E"))
    s += wrapped(1010, 90, lambda x: bush(x, base + 36, 0.6, "#5ED66A", "#3FB04E"))
    s += ridge(base + 20, [(6, 4, 0.0), (4, 9, 1.0)], FRENTE_H + FRENTE_SOLO, "#4FC45B", step=8)
    s += ridge_top(base + 20, [(6, 4, 0.0), (4, 9, 1.0)], OUT, 5, step=8)
    s += el("rect", x=-10, y=base + 44, width=TILE + 20, height=FRENTE_H + FRENTE_SOLO, fill="#45B452")
    for x in range(20, TILE, 64):
        s += el("path", d="M%d,%d l6,-14 l6,14" % (x, base + 60), fill="none", stroke="#3A9E46", stroke_width=5,
                stroke_linecap="round", stroke_linejoin="round")
    return s


@art("plataforma_parque", 512, 96)
def plataforma_parque():
    s = outlined([rect(6, 6, 500, 84, "#B8773E", rx=24)], 6)
    s += el("path", d="M6,60 L506,60 L506,66 C506,80 494,90 480,90 L32,90 C18,90 6,80 6,66 Z", fill="#9A5F2E")
    for x, y, r in ((70, 66, 7), (180, 74, 5), (300, 64, 8), (410, 76, 6), (470, 62, 4)):
        s += el("circle", cx=x, cy=y, r=r, fill="#8A5428")
    grass = "M6,30 L6,22 C6,12 14,6 26,6 L486,6 C498,6 506,12 506,22 L506,30 "
    for i in range(20):
        x = 506 - i * 25
        grass += "Q%s,%s %s,30 " % (f(x - 12.5), 46 if i % 2 == 0 else 42, f(x - 25))
    s += el("path", d=grass + "Z", fill="#4FC45B")
    s += el("path", d="M26,14 L486,14", stroke="#8DE58A", stroke_width=6, stroke_linecap="round", fill="none")
    s += el("rect", x=6, y=6, width=500, height=84, rx=24, fill="none", stroke=OUT, stroke_width=6)
    return s


# --- moon crater at dusk -------------------------------------------------------------------------------------------

@art("cenario_lua_ceu", 1920, 1080)
def cenario_lua_ceu():
    s = stars(140, 1920, 700, 21, ("#FFFFFF", "#FFE9A8", "#BFE8FF"))
    for x, y, r in ((300, 160, 16), (1240, 110, 12), (1700, 300, 18), (760, 360, 10)):
        s += twinkle(x, y, r)
    s += el("circle", cx=1500, cy=820, r=520, fill="url(#glow)")
    body, defs = sky("#2A1E5C", "#F2907A", s)
    return body, defs + radgrad("glow", 1500, 820, 520, [(0, "#FFD08A", 0.7), (1, "#FFD08A", 0)])


def crater(cx, cy, rx, ry, rim, hole):
    return (el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, fill=rim) +
            el("ellipse", cx=cx, cy=cy + ry * 0.15, rx=rx * 0.78, ry=ry * 0.62, fill=hole))


@art("cenario_lua_fundo", TILE, FUNDO_H)
def cenario_lua_fundo():
    s = ""
    # the planet, low over the far ridge
    px, py = 720, 200
    s += el("circle", cx=px, cy=py, r=96, fill="#FFB36B")
    s += el("path", d="M%s,%s A96,96 0 0 0 %s,%s A110,110 0 0 1 %s,%s Z" % (f(px + 60), f(py - 75), f(px - 40),
                                                                             f(py + 87), f(px + 60), f(py - 75)),
            fill="#F28A4A")
    s += el("path", d="M%d,%d C%d,%d %d,%d %d,%d" % (px - 80, py - 26, px - 20, py - 40, px + 40, py - 20, px + 86,
                                                      py - 40), stroke="#FFD29A", stroke_width=10, fill="none",
            stroke_linecap="round", opacity=0.8)
    s += el("ellipse", cx=px, cy=py, rx=170, ry=34, fill="none", stroke="#FFE0A8", stroke_width=12,
            transform="rotate(-14 %d %d)" % (px, py), opacity=0.9)
    s += el("path", d="M%d,%d A96,96 0 0 1 %d,%d" % (px - 95, py - 12, px + 95, py - 12), fill="#FFB36B",
            transform="rotate(-14 %d %d)" % (px, py))
    s += twinkle(180, 120, 14) + twinkle(940, 60, 10)
    w1 = [(30, 2, 0.5), (20, 5, 2.0)]
    s += ridge(360, w1, FUNDO_H, "#8A7BC8")
    for x in (120, 480, 880):
        y = periodic_y(x, 360, w1) + 70
        s += wrapped(x, 70, lambda xx, y=y: crater(xx, y, 66, 16, "#9D90D6", "#7566B6"))
    w2 = [(24, 3, 1.4), (12, 8, 0.2)]
    s += ridge(460, w2, FUNDO_H, "#6E5FB0")
    for x in (300, 700, 1000):
        y = periodic_y(x, 460, w2) + 70
        s += wrapped(x, 90, lambda xx, y=y: crater(xx, y, 86, 20, "#8072C2", "#5A4C9A"))
    return s


def rock(x, base, sc, col, col2, seed):
    rnd = random.Random(seed)
    pts = []
    for i in range(9):
        a = math.radians(180 + i * 180 / 8)
        r = (70 + rnd.uniform(-14, 14)) * sc
        pts.append((x + r * 1.3 * math.cos(a), base + r * math.sin(a) * 1.1))
    pts += [(x + 90 * sc, base + 30), (x - 90 * sc, base + 30)]
    d = rounded_poly_d(pts, 18 * sc)
    s = outlined([path(d, col)], 5)
    s += el("ellipse", cx=x + 28 * sc, cy=base - 20 * sc, rx=36 * sc, ry=26 * sc, fill=col2)
    s += el("ellipse", cx=x - 30 * sc, cy=base - 42 * sc, rx=14 * sc, ry=9 * sc, fill=col2)
    s += el("ellipse", cx=x - 34 * sc, cy=base - 58 * sc, rx=16 * sc, ry=7 * sc, fill=WHITE, opacity=0.25)
    return s


@art("cenario_lua_frente", TILE, FRENTE_H + FRENTE_SOLO)
def cenario_lua_frente():
    base = FRENTE_H - 70
    s = ""
    s += wrapped(140, 130, lambda x: rock(x, base + 10, 1.1, "#B7AEE0", "#9B90CC", 1))
    s += wrapped(520, 100, lambda x: rock(x, base + 20, 0.75, "#C4BCEA", "#9B90CC", 2))
    s += wrapped(860, 130, lambda x: rock(x, base + 4, 1.25, "#B7AEE0", "#9B90CC", 3))
    s += wrapped(680, 70, lambda x: rock(x, base + 34, 0.45, "#C4BCEA", "#9B90CC", 4))
    s += wrapped(320, 70, lambda x: rock(x, base + 36, 0.4, "#C4BCEA", "#9B90CC", 5))
    s += ridge(base + 30, [(6, 3, 0.0), (5, 7, 1.0)], FRENTE_H + FRENTE_SOLO, "#A49AD6", step=8)
    s += ridge_top(base + 30, [(6, 3, 0.0), (5, 7, 1.0)], OUT, 5, step=8)
    for x in (90, 420, 760):
        s += wrapped(x, 60, lambda xx: crater(xx, base + 70, 56, 12, "#B5ACE2", "#8C80C4"))
    return s


@art("plataforma_lua", 512, 96)
def plataforma_lua():
    s = outlined([rect(6, 6, 500, 84, "#B7AEE0", rx=26)], 6)
    s += el("path", d="M6,56 L506,56 L506,64 C506,78 494,90 480,90 L32,90 C18,90 6,78 6,64 Z", fill="#9B90CC")
    for cx, cy, rx, ry in ((90, 34, 30, 9), (250, 30, 22, 7), (390, 38, 36, 10), (170, 70, 16, 6), (450, 72, 14, 5)):
        s += crater(cx, cy, rx, ry, "#C9C2EE", "#8C80C4")
    s += el("path", d="M30,16 L300,16", stroke="#D9D3F6", stroke_width=6, stroke_linecap="round", fill="none")
    return s


# --- neon city at night --------------------------------------------------------------------------------------------

@art("cenario_cidade_ceu", 1920, 1080)
def cenario_cidade_ceu():
    s = stars(120, 1920, 650, 33, ("#FFFFFF", "#FFB8E8", "#9FE8FF"))
    s += el("circle", cx=360, cy=230, r=220, fill="url(#glow)")
    s += el("circle", cx=360, cy=230, r=96, fill="#FFF2C2")
    s += el("circle", cx=400, cy=200, r=84, fill="#231A52")
    for x, y, r in ((1300, 140, 14), (1620, 260, 18), (900, 90, 10)):
        s += twinkle(x, y, r, "#FFE9FF")
    body, defs = sky("#17123A", "#5A2C82", s)
    return body, defs + radgrad("glow", 360, 230, 220, [(0.4, "#FFF2C2", 0.35), (1, "#FFF2C2", 0)])


def windows(x, y, w, h, rnd, lit, dark, cols=3, rows=6, ww=14, wh=18):
    s = ""
    gx = (w - cols * ww) / (cols + 1)
    gy = (h - rows * wh) / (rows + 1)
    for r in range(rows):
        for c in range(cols):
            wx, wy = x + gx + c * (ww + gx), y + gy + r * (wh + gy)
            if wy + wh > y + h:
                continue
            s += el("rect", x=wx, y=wy, width=ww, height=wh, rx=3, fill=lit if rnd.random() < 0.45 else dark)
    return s


@art("cenario_cidade_fundo", TILE, FUNDO_H)
def cenario_cidade_fundo():
    rnd = random.Random(8)
    s = ""
    # far row, then a nearer row; widths add up to exactly one tile so the skyline repeats without a seam
    for row, (col, lit, top, count) in enumerate((("#3A2A6E", "#6E5AB0", 200, 9), ("#2C2058", "#FFC86B", 300, 7))):
        widths = [rnd.uniform(0.7, 1.3) for _ in range(count)]
        k = TILE / sum(widths)
        x = rnd.uniform(0, 60)
        for i, wv in enumerate(widths):
            w = wv * k
            h = FUNDO_H - top - rnd.uniform(0, 160)
            y = FUNDO_H - h

            def building(xx, w=w, y=y, h=h, i=i, seed=i * 7 + row):
                r2 = random.Random(seed)
                b = el("rect", x=xx + 4, y=y, width=w - 8, height=h + 10, rx=8, fill=col)
                if i % 3 == 0:
                    b += el("rect", x=xx + w / 2 - 3, y=y - 40, width=6, height=42, fill=col)
                    b += el("circle", cx=xx + w / 2, cy=y - 42, r=6, fill="#FF5FA2")
                b += windows(xx + 4, y + 16, w - 8, h - 16, r2, lit, shade_of(col, 0.85), cols=max(2, int(w / 40)),
                             rows=int(h / 44))
                return b
            s += wrapped(x + w / 2, w / 2, lambda cxx, w=w, building=building: building(cxx - w / 2))
            x += w
    return s


NEON = ["#FF4FD8", "#3FF0FF", "#FFE14F", "#7CFF6B", "#FF8A3D"]


def neon_sign(cx, cy, kind, col):
    if kind == "heart":
        d = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z" % (
            f(cx), f(cy + 26), f(cx - 40), f(cy), f(cx - 22), f(cy - 34), f(cx), f(cy - 14), f(cx + 22), f(cy - 34),
            f(cx + 40), f(cy), f(cx), f(cy + 26))
    elif kind == "star":
        d = rounded_poly_d(star_pts(cx, cy, 32, 14), 3)
    elif kind == "bolt":
        d = rounded_poly_d([(cx + 6, cy - 34), (cx - 20, cy + 4), (cx - 2, cy + 4), (cx - 8, cy + 34),
                            (cx + 20, cy - 6), (cx + 2, cy - 6)], 3)
    elif kind == "ring":
        d = "M%s,%s A26,26 0 1 0 %s,%s A26,26 0 1 0 %s,%s Z" % (f(cx - 26), f(cy), f(cx + 26), f(cy), f(cx - 26),
                                                                  f(cy))
    else:      # arrow
        d = rounded_poly_d([(cx - 30, cy - 10), (cx + 4, cy - 10), (cx + 4, cy - 24), (cx + 32, cy), (cx + 4, cy + 24),
                            (cx + 4, cy + 10), (cx - 30, cy + 10)], 3)
    s = el("rect", x=cx - 50, y=cy - 46, width=100, height=92, rx=18, fill="#1A1436", stroke=OUT, stroke_width=5)
    s += el("path", d=d, fill="none", stroke=col, stroke_width=16, opacity=0.3, stroke_linejoin="round")
    s += el("path", d=d, fill="none", stroke=col, stroke_width=6, stroke_linejoin="round")
    s += el("path", d=d, fill="none", stroke=WHITE, stroke_width=2, stroke_linejoin="round", opacity=0.8)
    return s


@art("cenario_cidade_frente", TILE, FRENTE_H + FRENTE_SOLO)
def cenario_cidade_frente():
    s = ""
    specs = [(0, 150, 250, "#4B3A8C", "heart"), (150, 190, 170, "#5B3FA0", "star"),
             (340, 130, 290, "#3E3280", "bolt"), (470, 210, 200, "#5B3FA0", "ring"),
             (680, 160, 260, "#4B3A8C", "arrow"), (840, 184, 180, "#3E3280", "star")]
    for i, (x, w, h, col, kind) in enumerate(specs):
        y = FRENTE_H - h

        def building(xx, w=w, h=h, y=y, col=col, kind=kind, i=i):
            b = outlined([rect(xx + 6, y, w - 12, h + 20, col, rx=14), rect(xx, y - 8, w, 22, shade_of(col, 0.8),
                                                                           rx=8)], 5)
            b += el("rect", x=xx + w - 40, y=y + 14, width=28, height=h, fill=shade_of(col, 0.85))
            b += windows(xx + 6, y + 90, w - 52, h - 90, random.Random(i + 50), "#FFD86B", shade_of(col, 0.7),
                         cols=2, rows=max(1, int((h - 90) / 50)), ww=20, wh=24)
            b += neon_sign(xx + w / 2 - 12, y + 56, kind, NEON[i % len(NEON)])
            return b
        s += wrapped(x + w / 2, w / 2, lambda cxx, w=w, building=building: building(cxx - w / 2))
    s += el("rect", x=0, y=FRENTE_H - 30, width=TILE, height=30 + FRENTE_SOLO, fill="#2A2050")
    s += el("path", d="M0,%d L%d,%d" % (FRENTE_H - 30, TILE, FRENTE_H - 30), stroke=OUT, stroke_width=5, fill="none")
    for x in range(0, TILE, 64):
        s += el("rect", x=x + 10, y=FRENTE_H - 18, width=30, height=6, rx=3, fill="#FF4FD8", opacity=0.7)
    return s


@art("plataforma_cidade", 512, 96)
def plataforma_cidade():
    s = outlined([rect(6, 6, 500, 84, "#4B3A8C", rx=18)], 6)
    s += el("rect", x=6, y=6, width=500, height=22, rx=11, fill="#6E5AC0")
    s += el("path", d="M20,28 L492,28", stroke="#3FF0FF", stroke_width=8, stroke_linecap="round", fill="none")
    s += el("path", d="M20,28 L492,28", stroke=WHITE, stroke_width=2.5, stroke_linecap="round", fill="none",
            opacity=0.8)
    for x in range(44, 460, 76):
        s += el("rect", x=x, y=48, width=40, height=10, rx=5, fill="#FF4FD8", opacity=0.85)
        s += el("circle", cx=x + 56, cy=72, r=4, fill="#2C2058")
    s += el("rect", x=6, y=6, width=500, height=84, rx=18, fill="none", stroke=OUT, stroke_width=6)
    return s


# --- menu backdrop and decorations ---------------------------------------------------------------------------------

@art("fundo_menu", 1920, 1080)
def fundo_menu():
    defs = lingrad("bg", 0, 0, 1920, 1080, [(0, "#7B5CF0"), (0.55, "#B46CE8"), (1, "#FF8FC0")])
    s = el("rect", x=0, y=0, width=1920, height=1080, fill="url(#bg)")
    for cx, cy, r, op in ((220, 180, 320, 0.10), (1700, 240, 260, 0.10), (1500, 960, 420, 0.12),
                          (380, 980, 300, 0.08), (980, 560, 520, 0.06)):
        s += el("circle", cx=cx, cy=cy, r=r, fill=WHITE, opacity=op)
    # soft rolling bands at the bottom
    s += el("path", d="M0,880 C320,800 640,960 960,890 C1280,820 1600,940 1920,860 L1920,1080 L0,1080 Z",
            fill=WHITE, opacity=0.12)
    s += el("path", d="M0,960 C360,900 700,1020 1040,970 C1380,920 1660,1010 1920,960 L1920,1080 L0,1080 Z",
            fill=WHITE, opacity=0.14)
    rnd = random.Random(42)
    for _ in range(70):
        x, y = rnd.uniform(20, 1900), rnd.uniform(20, 1060)
        c = rnd.choice(CONFETTI)
        k = rnd.random()
        if k < 0.4:
            s += el("rect", x=x - 14, y=y - 6, width=28, height=12, rx=4, fill=c, opacity=0.85,
                    transform="rotate(%d %s %s)" % (rnd.randint(0, 180), f(x), f(y)))
        elif k < 0.75:
            s += el("circle", cx=x, cy=y, r=rnd.uniform(6, 11), fill=c, opacity=0.85)
        else:
            s += twinkle(x, y, rnd.uniform(14, 24), "#FFF3B0", 0.8)
    return s, defs


@art("nuvem", 256, 128)
def nuvem():
    parts = [circle(92, 66, 40, WHITE), circle(150, 54, 46, WHITE), circle(196, 80, 32, WHITE),
             circle(56, 88, 28, WHITE), rect(30, 74, 196, 42, WHITE, rx=21)]
    s = outlined(parts, 6)
    s += el("path", d="M36,100 C80,112 180,112 220,98 L220,102 C220,110 212,116 204,116 L50,116 C40,116 32,110 "
                      "34,100 Z", fill="#D9F1FF")
    s += shine(126, 38, 18, 8, -15, 0.8)
    return s


@art("confete", 32, 32)
def confete():
    s = outlined([path("M6,12 C12,6 20,14 26,8 L28,18 C22,24 14,16 8,22 Z", WHITE)], 2.5)
    s += el("path", d="M8,22 C14,16 22,24 28,18 L27.2,14 C21,20 14,13 7,18.5 Z", fill=TINT2)
    return s
