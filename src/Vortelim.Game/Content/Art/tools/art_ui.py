# Menus and UI: round icon buttons, overlays, trophies, paper, logo, rewards, roulette and its minigame icons.
# exec'd by make_art.py, which provides the drawing helpers.

PW = 7          # outline of a white pictogram on a button


def shade_of(hexc, k=0.8):
    r, gg, b = int(hexc[1:3], 16), int(hexc[3:5], 16), int(hexc[5:7], 16)
    return "#%02X%02X%02X" % (int(r * k), int(gg * k), int(b * k))


def button(color, picto):
    """A round button: coloured disc, darker bottom crescent, soft highlight, white outlined pictogram."""
    s = outlined([circle(128, 128, 114, shade_of(color, 0.8))], 12)
    s += el("circle", cx=128, cy=120, r=106, fill=color)
    s += shine(84, 70, 34, 16, -35, 0.35)
    s += picto if isinstance(picto, str) else outlined(picto, PW)
    return s


def arrow_shape(cx, cy, size, angle, fill=WHITE):
    """Chunky arrow pointing right, rotated by `angle` degrees, as a rounded polygon."""
    L, hw, sw, hl = size, size * 0.5, size * 0.22, size * 0.5
    pts = [(-L / 2, -sw), (L / 2 - hl, -sw), (L / 2 - hl, -hw), (L / 2, 0), (L / 2 - hl, hw), (L / 2 - hl, sw),
           (-L / 2, sw)]
    a = math.radians(angle)
    rp = [(cx + x * math.cos(a) - y * math.sin(a), cy + x * math.sin(a) + y * math.cos(a)) for x, y in pts]
    return path(rounded_poly_d(rp, 8), fill)


def chevron(cx, cy, size, right=True, fill=WHITE):
    k = 1 if right else -1
    d = "M%s,%s L%s,%s L%s,%s" % (f(cx - k * size * 0.25), f(cy - size * 0.45), f(cx + k * size * 0.25), f(cy),
                                  f(cx - k * size * 0.25), f(cy + size * 0.45))
    return line(d, fill, 30)


def little_figure(cx, cy, sc=1.0, crouch=False):
    """A round, friendly person pictogram (head + body capsule + legs)."""
    if crouch:
        return [circle(cx, cy - 22 * sc, 18 * sc, WHITE), rect(cx - 22 * sc, cy - 2 * sc, 44 * sc, 34 * sc, WHITE,
                                                                rx=16 * sc),
                line("M%s,%s L%s,%s" % (f(cx - 14 * sc), f(cy + 30 * sc), f(cx - 22 * sc), f(cy + 40 * sc)), WHITE,
                     12 * sc),
                line("M%s,%s L%s,%s" % (f(cx + 14 * sc), f(cy + 30 * sc), f(cx + 22 * sc), f(cy + 40 * sc)), WHITE,
                     12 * sc)]
    return [circle(cx, cy - 42 * sc, 18 * sc, WHITE), rect(cx - 18 * sc, cy - 20 * sc, 36 * sc, 46 * sc, WHITE,
                                                            rx=16 * sc),
            line("M%s,%s L%s,%s" % (f(cx - 9 * sc), f(cy + 24 * sc), f(cx - 16 * sc), f(cy + 48 * sc)), WHITE,
                 12 * sc),
            line("M%s,%s L%s,%s" % (f(cx + 9 * sc), f(cy + 24 * sc), f(cx + 16 * sc), f(cy + 48 * sc)), WHITE,
                 12 * sc),
            line("M%s,%s L%s,%s" % (f(cx - 18 * sc), f(cy - 12 * sc), f(cx - 34 * sc), f(cy - 30 * sc)), WHITE,
                 11 * sc),
            line("M%s,%s L%s,%s" % (f(cx + 18 * sc), f(cy - 12 * sc), f(cx + 34 * sc), f(cy - 30 * sc)), WHITE,
                 11 * sc)]


def speaker():
    return [path("M62,106 L90,106 L126,74 C130,71 136,73 136,78 L136,178 C136,183 130,185 126,182 L90,150 "
                 "L62,150 C57,150 54,147 54,142 L54,114 C54,109 57,106 62,106 Z", WHITE)]


def cam_d():
    return ("M64,92 L94,92 L104,74 C106,70 110,68 114,68 L142,68 C146,68 150,70 152,74 L162,92 L192,92 "
            "C202,92 208,98 208,108 L208,172 C208,182 202,188 192,188 L64,188 C54,188 48,182 48,172 L48,108 "
            "C48,98 54,92 64,92 Z")


BTN = {}


def register_buttons():
    B = BTN
    B["btn_home"] = ("#8C5CF6", lambda: outlined([path(rounded_poly_d([(128, 54), (204, 120), (184, 120), (184, 192),
                                                                       (72, 192), (72, 120), (52, 120)], 10), WHITE),
                                                   rect(160, 62, 20, 40, WHITE, rx=4)], PW) +
                     el("rect", x=110, y=140, width=36, height=52, rx=10, fill="#8C5CF6"))
    B["btn_voltar"] = ("#FF8A3D", lambda: outlined([line("M96,96 L150,96 C180,96 196,118 196,142 C196,166 180,186 "
                                                         "150,186 L104,186", WHITE, 28),
                                                    path(rounded_poly_d([(52, 96), (110, 52), (110, 140)], 8),
                                                         WHITE)], PW))
    B["btn_audio_on"] = ("#22C3B5", lambda: outlined(speaker() + [
        line("M158,100 Q176,128 158,156", WHITE, 16), line("M178,78 Q212,128 178,178", WHITE, 16)], PW))
    B["btn_audio_off"] = ("#FF5FA2", lambda: outlined(speaker() + [
        line("M160,100 L204,152 M204,100 L160,152", WHITE, 18)], PW))
    B["btn_salvar"] = ("#FFB020", lambda: outlined([path(cam_d(), WHITE)], PW) +
                       el("circle", cx=128, cy=138, r=34, fill="#FFB020", stroke=OUT, stroke_width=PW) +
                       el("circle", cx=128, cy=138, r=18, fill="#FFE08A") +
                       el("circle", cx=120, cy=130, r=6, fill=WHITE) +
                       el("rect", x=172, y=104, width=18, height=12, rx=4, fill="#FFB020"))
    B["btn_anterior"] = ("#3FA9F5", lambda: outlined([chevron(118, 128, 110, False)], PW))
    B["btn_proximo"] = ("#3FA9F5", lambda: outlined([chevron(138, 128, 110, True)], PW))
    B["btn_galeria"] = ("#FF8A3D", lambda: (
        g(outlined([rect(-52, -40, 104, 80, TINT2, rx=10)], PW), transform="translate(140 112) rotate(12)") +
        g(outlined([rect(-58, -44, 116, 88, WHITE, rx=10)], PW) +
          el("circle", cx=26, cy=-18, r=11, fill="#FFC531") +
          el("path", d="M-46,32 L-14,-8 L8,18 L22,4 L46,32 Z", fill="#3CCB5A", stroke=OUT, stroke_width=4,
             stroke_linejoin="round"), transform="translate(116 144) rotate(-8)")))
    B["btn_menu"] = ("#8C5CF6", lambda: outlined([line("M70,84 L186,84", WHITE, 26), line("M70,128 L186,128", WHITE, 26),
                                                  line("M70,172 L186,172", WHITE, 26)], PW))
    B["btn_jogar"] = ("#3CCB5A", lambda: outlined([path(rounded_poly_d([(92, 60), (198, 128), (92, 196)], 16),
                                                        WHITE)], PW + 1))
    B["btn_pular"] = ("#FF8A3D", lambda: outlined(little_figure(94, 150, 1.1) +
                                                  [arrow_shape(180, 108, 100, -90)], PW))
    B["btn_abaixar"] = ("#22C3B5", lambda: outlined(little_figure(100, 150, 1.2, crouch=True) +
                                                    [arrow_shape(178, 130, 96, 90)], PW))
    B["btn_esquerda"] = ("#FFB020", lambda: outlined([arrow_shape(126, 128, 130, 180)], PW))
    B["btn_direita"] = ("#FFB020", lambda: outlined([arrow_shape(130, 128, 130, 0)], PW))
    B["btn_cima"] = ("#FFB020", lambda: outlined([arrow_shape(128, 124, 130, -90)], PW))
    B["btn_baixo"] = ("#FFB020", lambda: outlined([arrow_shape(128, 132, 130, 90)], PW))
    B["btn_sim"] = ("#3CCB5A", lambda: outlined([line("M70,130 L112,172 L188,88", WHITE, 32)], PW))
    B["btn_nao"] = ("#F04848", lambda: outlined([line("M80,80 L176,176 M176,80 L80,176", WHITE, 32)], PW))
    B["btn_fechar"] = ("#9A7BE0", lambda: outlined([line("M92,92 L164,164 M164,92 L92,164", WHITE, 26)], PW))
    B["btn_mais"] = ("#3CCB5A", lambda: outlined([line("M128,68 L128,188 M68,128 L188,128", WHITE, 32)], PW))
    B["btn_menos"] = ("#FF8A3D", lambda: outlined([line("M68,128 L188,128", WHITE, 32)], PW))

    def faces():
        s = ""
        for cx, cy, r in ((78, 112, 34), (178, 112, 34), (128, 148, 42)):
            s += outlined([circle(cx, cy, r, WHITE)], PW)
            k = r / 40.0
            for side in (-1, 1):
                s += el("ellipse", cx=cx + side * 13 * k, cy=cy - 4 * k, rx=5 * k, ry=7 * k, fill=OUT)
            s += el("path", d="M%s,%s Q%s,%s %s,%s" % (f(cx - 12 * k), f(cy + 12 * k), f(cx), f(cy + 24 * k),
                                                       f(cx + 12 * k), f(cy + 12 * k)),
                    fill="none", stroke=OUT, stroke_width=5, stroke_linecap="round")
        return s
    B["btn_personagens"] = ("#FF5FA2", faces)


register_buttons()
for _name, (_col, _fn) in BTN.items():
    art(_name, 256, 256)((lambda c, fn: lambda: button(c, fn()))(_col, _fn))


# --- overlays and HUD pieces -------------------------------------------------------------------------------------

def pointing_hand():
    """The white pointing hand of the tap icon and of the hints: index finger up, its pad about (112, 50)."""
    hand = [rect(94, 36, 36, 130, WHITE, rx=18),                         # index finger
            rect(126, 104, 32, 70, WHITE, rx=16), rect(152, 112, 30, 66, WHITE, rx=15),
            rect(176, 124, 28, 58, WHITE, rx=14),
            path("M96,150 C70,130 50,140 58,160 C66,180 84,196 100,214 L190,214 C204,196 206,176 204,150 Z", WHITE),
            rect(96, 206, 100, 40, TINT2, rx=12)]
    s = outlined(hand, 9)
    s += el("path", d="M130,112 L130,150 M156,120 L156,152 M180,130 L180,156", stroke=TINT2, stroke_width=5,
            stroke_linecap="round", fill="none")
    s += el("path", d="M130,150 C130,160 126,166 120,168", stroke=OUT, stroke_width=5, stroke_linecap="round",
            fill="none", opacity=0.4)
    s += el("path", d="M102,52 L104,66", stroke=TINT2, stroke_width=6, stroke_linecap="round", fill="none")
    s += el("path", d="M100,216 L194,216", stroke=OUT, stroke_width=5, fill="none")
    return s


@art("icone_toque", 256, 256)
def icone_toque():
    s = ""
    for r, w in ((36, 10), (62, 9)):
        s += el("path", d="M%s,%s A%s,%s 0 0 1 %s,%s" % (f(112 - r * 0.87), f(54 - r * 0.5), f(r), f(r),
                                                         f(112 + r * 0.87), f(54 - r * 0.5)),
                fill="none", stroke=OUT, stroke_width=w + 10, stroke_linecap="round")
        s += el("path", d="M%s,%s A%s,%s 0 0 1 %s,%s" % (f(112 - r * 0.87), f(54 - r * 0.5), f(r), f(r),
                                                         f(112 + r * 0.87), f(54 - r * 0.5)),
                fill="none", stroke="#FFC531", stroke_width=w, stroke_linecap="round")
    s += pointing_hand()
    return g(s, transform="translate(128 140) scale(0.82) translate(-128 -130)")


# The hints' hand: the same hand with its finger pad at (128, 40), the point the game puts on the spot to touch.
@art("mao_dica", 256, 256)
def mao_dica():
    return g(pointing_hand(), transform="translate(128 40) scale(0.9) translate(-112 -50)")


def yellow_arrow(pts, radius, outline, shade_d, shine_d, shine_width):
    """The game's yellow pointing arrow: a rounded outlined polygon, a darker shade on its head, a light streak."""
    s = outlined([path(rounded_poly_d(pts, radius), "#FFC531")], outline)
    s += el("path", d=shade_d, fill="#F2A51A")
    s += el("path", d=shine_d, stroke="#FFE58A", stroke_width=shine_width, stroke_linecap="round", fill="none")
    return s


# The hints' arrow, pointing right, with the yellow of the bench arrow; the game turns it along the gesture.
@art("seta_dica", 256, 128)
def seta_dica():
    return yellow_arrow([(14, 44), (150, 44), (150, 14), (242, 64), (150, 114), (150, 84), (14, 84)], 10, 8,
                        "M158,70 L158,98 L222,64 Z", "M26,56 L138,56", 8)


# Where the finger presses: a yellow ring that grows and fades under the fingertip.
@art("anel_dica", 128, 128)
def anel_dica():
    s = el("circle", cx=64, cy=64, r=48, fill="none", stroke=OUT, stroke_width=22)
    s += el("circle", cx=64, cy=64, r=48, fill="none", stroke="#FFC531", stroke_width=12)
    s += el("path", d="M30,44 A40,40 0 0 1 52,22", stroke="#FFE58A", stroke_width=5, stroke_linecap="round", fill="none")
    return s


@art("seta_banco", 96, 96)
def seta_banco():
    return yellow_arrow([(32, 8), (64, 8), (64, 44), (86, 44), (48, 88), (10, 44), (32, 44)], 7, 5,
                        "M56,14 L56,50 L74,50 L48,80 Z", "M40,16 L40,36", 6)


@art("banco_assento", 220, 260)
def banco_assento():
    # The head goes in the window (centre 110, 100); the game writes the name on the plate at the bottom.
    s = outlined([rect(12, 12, 196, 236, WHITE, rx=32)], 8)
    s += el("path", d="M12,200 L208,200 L208,216 C208,234 194,248 176,248 L44,248 C26,248 12,234 12,216 Z",
            fill=TINT2)
    s += el("rect", x=30, y=28, width=160, height=150, rx=36, fill=TINT2, stroke=OUT, stroke_width=6)
    s += el("rect", x=42, y=40, width=136, height=126, rx=28, fill=WHITE, opacity=0.75)
    s += el("rect", x=34, y=192, width=152, height=42, rx=21, fill=WHITE, stroke=OUT, stroke_width=6)
    s += shine(46, 30, 14, 6, -25, 0.9)
    return s


@art("relogio_fundo", 200, 200)
def relogio_fundo():
    # The game writes the time across the middle; only the rim carries marks.
    parts = [rect(88, 14, 24, 22, TINT2, rx=6), rect(80, 8, 40, 12, WHITE, rx=6),
             ("rect", dict(x=150, y=34, width=22, height=14, rx=5, fill=TINT2,
                           transform="rotate(45 161 41)")),
             circle(100, 114, 78, WHITE)]
    s = outlined(parts, 7)
    s += el("path", d="M162,68 A78,78 0 0 1 54,177 A70,70 0 0 0 162,68 Z", fill=TINT2)
    s += el("circle", cx=100, cy=114, r=66, fill="none", stroke=TINT2, stroke_width=5)
    for i in range(12):
        a = i * 30 - 90
        x1, y1 = arc_pt(100, 114, 56 if i % 3 == 0 else 60, a)
        x2, y2 = arc_pt(100, 114, 68, a)
        s += el("path", d="M%s,%s L%s,%s" % (f(x1), f(y1), f(x2), f(y2)), stroke=OUT,
                stroke_width=6 if i % 3 == 0 else 4, stroke_linecap="round", fill="none")
    s += shine(62, 64, 16, 8, -40, 0.9)
    return s


@art("painel", 512, 320)
def painel():
    s = outlined([rect(12, 12, 488, 296, WHITE, rx=44)], 10)
    s += el("path", d="M12,262 L500,262 L500,264 C500,288 480,308 456,308 L56,308 C32,308 12,288 12,264 Z",
            fill=TINT2)
    s += el("rect", x=30, y=28, width=452, height=222, rx=30, fill="none", stroke=TINT2, stroke_width=5)
    s += shine(70, 44, 30, 8, -8, 0.9)
    return s


@art("faixa", 1024, 256)
def faixa():
    # Ribbon banner: folded tails at both ends, a wide front band for the team name.
    tails = [path("M20,84 L190,84 L190,214 L20,214 L76,149 Z", TINT2),
             path("M1004,84 L834,84 L834,214 L1004,214 L948,149 Z", TINT2)]
    folds = [path("M150,214 L190,244 L190,214 Z", "#C9C9D4"), path("M874,214 L834,244 L834,214 Z", "#C9C9D4")]
    band = path("M150,40 C400,20 624,20 874,40 L874,214 C624,194 400,194 150,214 Z", WHITE)
    s = outlined(tails + folds, 8)
    s += outlined([band], 8)
    s += el("path", d="M150,190 C400,170 624,170 874,190 L874,214 C624,194 400,194 150,214 Z", fill=TINT2)
    s += el("path", d="M180,58 C400,40 624,40 844,58", fill="none", stroke=TINT2, stroke_width=6,
            stroke_linecap="round")
    for x in (110, 914):
        s += el("circle", cx=x, cy=149, r=10, fill=WHITE, stroke=OUT, stroke_width=4)
    return s


# --- trophies ----------------------------------------------------------------------------------------------------

def cup(metal, metal2, shape):
    s = ""
    base = [rect(66, 262, 124, 40, "#6B4A8A", rx=10), rect(88, 240, 80, 30, metal2, rx=8)]
    if shape == 1:     # gold: big round cup with two loop handles and a star
        parts = [line("M62,70 C20,70 20,140 78,150", metal, 16), line("M194,70 C236,70 236,140 178,150", metal, 16),
                 path("M54,44 L202,44 C202,140 170,176 128,180 C86,176 54,140 54,44 Z", metal),
                 rect(112, 176, 32, 70, metal, rx=8)]
        s += outlined(base + parts, 9)
        s += el("path", d="M176,60 L202,44 C202,140 170,176 128,180 C160,160 176,120 176,60 Z", fill=metal2)
        s += el("rect", x=48, y=34, width=160, height=22, rx=11, fill=metal, stroke=OUT, stroke_width=7)
        s += el("path", d=rounded_poly_d(star_pts(124, 104, 34, 15), 4), fill=WHITE, stroke=OUT, stroke_width=6)
        s += shine(80, 90, 8, 26, 0, 0.7)
    elif shape == 2:   # silver: tall slim goblet with wing handles
        parts = [path("M76,86 C40,70 36,118 84,138 Z", metal), path("M180,86 C216,70 220,118 172,138 Z", metal),
                 path("M80,40 L176,40 C184,110 168,160 128,170 C88,160 72,110 80,40 Z", metal),
                 rect(114, 166, 28, 80, metal, rx=8), ellipse(128, 200, 26, 12, metal)]
        s += outlined(base + parts, 9)
        s += el("path", d="M156,50 L176,40 C184,110 168,160 128,170 C156,150 164,110 156,50 Z", fill=metal2)
        s += el("ellipse", cx=128, cy=40, rx=50, ry=12, fill=metal2, stroke=OUT, stroke_width=7)
        s += el("circle", cx=126, cy=106, r=24, fill=WHITE, stroke=OUT, stroke_width=6)
        s += el("circle", cx=126, cy=106, r=10, fill=metal, stroke=OUT, stroke_width=4)
        s += shine(98, 90, 7, 26, 0, 0.7)
    else:              # bronze: a star on a stubby column
        parts = [path(rounded_poly_d(star_pts(128, 110, 88, 40), 10), metal), rect(110, 180, 36, 66, metal, rx=8)]
        s += outlined(base + parts, 9)
        s += el("path", d=rounded_poly_d(star_pts(128, 112, 50, 23), 6), fill=metal2)
        s += el("circle", cx=128, cy=112, r=16, fill=WHITE, stroke=OUT, stroke_width=5)
        s += shine(100, 70, 7, 14, 30, 0.7)
    s += el("rect", x=90, y=274, width=76, height=16, rx=8, fill="#FFD23F", stroke=OUT, stroke_width=4)
    return s


@art("trofeu_1", 256, 320)
def trofeu_1():
    return cup("#FFC531", "#E89B12", 1)


@art("trofeu_2", 256, 320)
def trofeu_2():
    return cup("#D5DEEB", "#A9B6CB", 2)


@art("trofeu_3", 256, 320)
def trofeu_3():
    return cup("#E59A5C", "#C0743A", 3)


# --- paper, logo, rewards ----------------------------------------------------------------------------------------

@art("jornal_papel", 1200, 900)
def jornal_papel():
    defs = (lingrad("fold", 0, 0, 1200, 0, [(0, "#F3E9D2"), (0.46, "#FAF3E2"), (0.5, "#EDE2C8"),
                                             (0.54, "#FAF3E2"), (1, "#F1E6CC")]) +
            '<radialGradient id="edge" gradientUnits="userSpaceOnUse" cx="600" cy="450" r="760">'
            '<stop offset="0.6" stop-color="#C8B48A" stop-opacity="0"/>'
            '<stop offset="1" stop-color="#C8B48A" stop-opacity="0.35"/></radialGradient>')
    s = el("rect", x=0, y=0, width=1200, height=900, fill="url(#fold)")
    s += el("rect", x=0, y=0, width=1200, height=900, fill="url(#edge)")
    s += el("path", d="M0,452 L1200,452", stroke="#E2D4B4", stroke_width=3, opacity=0.7, fill="none")
    s += el("path", d="M0,455 L1200,455", stroke=WHITE, stroke_width=2, opacity=0.6, fill="none")
    rnd = random.Random(11)
    d = ""
    for _ in range(160):
        x, y = rnd.uniform(10, 1190), rnd.uniform(10, 890)
        d += "M%s,%s l%s,%s " % (f(x), f(y), f(rnd.uniform(2, 7)), f(rnd.uniform(-1, 1)))
    s += el("path", d=d, stroke="#CDBB92", stroke_width=1.5, opacity=0.5, stroke_linecap="round", fill="none")
    return s, defs


LETTERS = {
    "V": (84, "M0,0 L42,150 L84,0"),
    "O": (96, "M48,0 C104,0 104,150 48,150 C-8,150 -8,0 48,0 Z"),
    "R": (84, "M0,150 L0,0 L38,0 C82,0 82,76 38,76 L0,76 M38,76 L84,150"),
    "T": (88, "M0,0 L88,0 M44,0 L44,150"),
    "E": (72, "M72,0 L0,0 L0,150 L72,150 M0,75 L58,75"),
    "L": (70, "M0,0 L0,150 L70,150"),
    "I": (0, "M0,0 L0,150"),
    "M": (100, "M0,150 L0,0 L50,92 L100,0 L100,150"),
}


@art("logo_vortelim", 1024, 400)
def logo_vortelim():
    word = "VORTELIM"
    colours = ["#FF5FA2", "#FFC531", "#3CCB5A", "#22C3B5", "#8C5CF6", "#FF8A3D", "#FF5FA2", "#FFC531"]
    sw, gap = 50, 22
    total = sum(LETTERS[c][0] for c in word) + (len(word) - 1) * (sw + gap)
    scale = 820.0 / (total + sw)
    x0 = (1024 - (total + sw) * scale) / 2 + sw * scale / 2
    s = ""
    # backing blob and confetti stars
    blob = smooth_closed_d([(512 + 470 * math.cos(math.radians(a)) + (18 if i % 2 else -10),
                             206 + 150 * math.sin(math.radians(a)) + (10 if i % 3 == 0 else -6))
                            for i, a in enumerate(range(0, 360, 30))])
    s += outlined([path(blob, "#7B4BE0")], 10)
    s += el("path", d=blob, fill="#8C5CF6", transform="translate(512 200) scale(0.96 0.9) translate(-512 -206)")
    for (x, y, r, c) in ((70, 70, 30, "#FFC531"), (960, 90, 26, "#FF5FA2"), (940, 330, 34, "#FFC531"),
                         (96, 338, 22, "#3CCB5A"), (520, 28, 18, "#22C3B5")):
        s += outlined([path(rounded_poly_d(star_pts(x, y, r, r * 0.45), 3), c)], 5)
    x = x0
    letters = ""
    for i, ch in enumerate(word):
        w, d = LETTERS[ch]
        dy = -8 if i % 2 == 0 else 8
        rot = -4 if i % 2 == 0 else 4
        tf = "translate(%s %s) scale(%s) rotate(%d %s 75)" % (f(x), f(125 + dy), f(scale), rot, f(w / 2))
        letters += g(el("path", d=d, fill="none", stroke=OUT, stroke_width=sw + 26, stroke_linecap="round",
                        stroke_linejoin="round"), transform=tf + " translate(0 8)")
        x += (w + sw + gap) * scale
    x = x0
    for i, ch in enumerate(word):
        w, d = LETTERS[ch]
        dy = -8 if i % 2 == 0 else 8
        rot = -4 if i % 2 == 0 else 4
        tf = "translate(%s %s) scale(%s) rotate(%d %s 75)" % (f(x), f(125 + dy), f(scale), rot, f(w / 2))
        letters += g(el("path", d=d, fill="none", stroke=OUT, stroke_width=sw + 26, stroke_linecap="round",
                        stroke_linejoin="round") +
                     el("path", d=d, fill="none", stroke=shade_of(colours[i], 0.82), stroke_width=sw,
                        stroke_linecap="round", stroke_linejoin="round") +
                     el("path", d=d, fill="none", stroke=colours[i], stroke_width=sw - 12, stroke_linecap="round",
                        stroke_linejoin="round", transform="translate(-3 -4)") +
                     el("path", d=d, fill="none", stroke=WHITE, stroke_width=7, stroke_linecap="round",
                        stroke_linejoin="round", opacity=0.45, transform="translate(-8 -10)"),
                     transform=tf)
        x += (w + sw + gap) * scale
    return s + letters


@art("bau", 160, 140)
def bau():
    wood, wood2, gold = "#C9803A", "#A4612A", "#FFC531"
    parts = [rect(14, 60, 132, 70, wood, rx=12), path("M14,64 C14,22 146,22 146,64 Z", wood)]
    s = outlined(parts, 7)
    s += el("path", d="M14,100 L146,100 L146,118 C146,124 140,130 134,130 L26,130 C20,130 14,124 14,118 Z",
            fill=wood2)
    s += el("path", d="M14,62 L146,62", stroke=OUT, stroke_width=6, fill="none")
    for x in (40, 120):
        s += el("rect", x=x - 9, y=30, width=18, height=100, fill=gold, stroke=OUT, stroke_width=5)
    s += el("rect", x=64, y=52, width=32, height=36, rx=8, fill=gold, stroke=OUT, stroke_width=5)
    s += el("path", d="M80,64 L80,76", stroke=OUT, stroke_width=6, stroke_linecap="round", fill="none")
    s += shine(60, 38, 14, 5, -10, 0.5)
    return s


@art("cadeado", 96, 96)
def cadeado():
    s = el("path", d="M28,48 L28,32 C28,8 68,8 68,32 L68,48", fill="none", stroke=OUT, stroke_width=22,
           stroke_linecap="round")
    s += el("path", d="M28,48 L28,32 C28,8 68,8 68,32 L68,48", fill="none", stroke="#B3C0D4", stroke_width=10,
            stroke_linecap="round")
    s += outlined([rect(14, 42, 68, 48, "#FFC531", rx=12)], 5)
    s += el("path", d="M14,74 L82,74 L82,78 C82,84 78,90 70,90 L26,90 C18,90 14,84 14,78 Z", fill="#E89B12")
    s += el("circle", cx=48, cy=62, r=7, fill=OUT)
    s += el("path", d="M48,62 L48,78", stroke=OUT, stroke_width=7, stroke_linecap="round", fill="none")
    s += shine(28, 52, 6, 3, -20, 0.7)
    return s


@art("aviso_nao_salvo", 128, 128)
def aviso_nao_salvo():
    """A floppy disk with a red cross badge: what the game was doing could not be saved."""
    blue, blue2, metal = "#3FA9F5", "#2F86C8", "#B3C0D4"
    body = rounded_poly_d([(8, 8), (82, 8), (102, 28), (102, 102), (8, 102)], 12)
    s = outlined([path(body, blue)], 6)
    s += el("path", d="M8,84 L102,84 L102,90 C102,97 97,102 90,102 L20,102 C13,102 8,97 8,90 Z", fill=blue2)
    s += el("rect", x=28, y=8, width=46, height=28, rx=4, fill=metal, stroke=OUT, stroke_width=5)
    s += el("rect", x=55, y=14, width=11, height=16, rx=2, fill=OUT)
    s += el("rect", x=20, y=52, width=68, height=42, rx=7, fill=WHITE, stroke=OUT, stroke_width=5)
    s += el("path", d="M30,66 L70,66 M30,80 L60,80", stroke=TINT2, stroke_width=6, stroke_linecap="round",
            fill="none")
    s += shine(22, 22, 7, 4, -30, 0.6)
    # The badge sits over the corner, drawn last so its outline cuts into the disk.
    s += outlined([circle(94, 94, 26, "#C93636")], 6)
    s += el("circle", cx=94, cy=91, r=23, fill="#F04848")
    s += outlined([line("M85,82 L103,100 M103,82 L85,100", WHITE, 9)], 4)
    return s


@art("estrela", 96, 96)
def estrela():
    s = outlined([path(rounded_poly_d(star_pts(48, 51, 42, 19), 6), "#FFC531")], 5)
    s += el("path", d="M48,51 L88,38 L60,62 L74,91 L48,73 Z", fill="#F2A51A")
    s += shine(38, 36, 6, 4, -30, 0.8)
    return s


@art("disco", 64, 64)
def disco():
    # A plain white disc to tint, with the dark outline: the backing of a number on a team badge.
    return outlined([circle(32, 32, 27, WHITE)], 4)


@art("presente", 128, 128)
def presente():
    parts = [rect(16, 50, 96, 26, "#FF5FA2", rx=6), rect(24, 72, 80, 50, "#FF5FA2", rx=6),
             path("M64,50 C40,16 16,32 34,46 C42,52 56,50 64,50 Z", "#FFC531"),
             path("M64,50 C88,16 112,32 94,46 C86,52 72,50 64,50 Z", "#FFC531")]
    s = outlined(parts, 5)
    s += el("rect", x=24, y=72, width=80, height=14, fill="#E0458A")
    s += el("rect", x=54, y=50, width=20, height=72, fill="#FFC531", stroke=OUT, stroke_width=4)
    s += el("rect", x=16, y=50, width=96, height=26, rx=6, fill="none", stroke=OUT, stroke_width=5)
    s += el("circle", cx=64, cy=48, r=9, fill="#FFD866", stroke=OUT, stroke_width=4)
    s += shine(32, 58, 8, 3, 0, 0.7)
    return s


# --- roulette ----------------------------------------------------------------------------------------------------

@art("roleta_segmento", 512, 512)
def roleta_segmento():
    # One tenth of the wheel, apex at the centre (256, 256), symmetric about the upward direction (-90 degrees).
    R = 244
    a0, a1 = -90 - 18, -90 + 18
    p0, p1 = arc_pt(256, 256, R, a0), arc_pt(256, 256, R, a1)
    d = "M256,256 L%s,%s A%s,%s 0 0 1 %s,%s Z" % (f(p0[0]), f(p0[1]), R, R, f(p1[0]), f(p1[1]))
    s = el("path", d=d, fill=WHITE, stroke=OUT, stroke_width=6, stroke_linejoin="round")
    r1, r2 = 206, 238
    q0, q1, q2, q3 = arc_pt(256, 256, r1, a0 + 0.6), arc_pt(256, 256, r1, a1 - 0.6), arc_pt(256, 256, r2, a1 - 0.6), \
        arc_pt(256, 256, r2, a0 + 0.6)
    s += el("path", d="M%s,%s A%s,%s 0 0 1 %s,%s L%s,%s A%s,%s 0 0 0 %s,%s Z" % (
        f(q0[0]), f(q0[1]), r1, r1, f(q1[0]), f(q1[1]), f(q2[0]), f(q2[1]), r2, r2, f(q3[0]), f(q3[1])), fill=TINT2)
    bx, by = arc_pt(256, 256, 222, -90)
    s += el("circle", cx=bx, cy=by, r=8, fill=WHITE, stroke=OUT, stroke_width=4)
    return s


@art("roleta_centro", 128, 128)
def roleta_centro():
    s = outlined([circle(64, 64, 54, "#8C5CF6")], 7)
    s += el("circle", cx=64, cy=60, r=46, fill="#A57BFF")
    s += el("path", d=rounded_poly_d(star_pts(64, 64, 30, 14), 3), fill="#FFC531", stroke=OUT, stroke_width=5)
    s += shine(44, 40, 12, 6, -35, 0.6)
    return s


@art("roleta_ponteiro", 96, 128)
def roleta_ponteiro():
    # Tip at the bottom centre (48, 124): the game lines the tip up with the rim of the wheel.
    s = outlined([path("M48,122 L16,60 C4,36 22,8 48,8 C74,8 92,36 80,60 Z", "#FFC531")], 6)
    s += el("path", d="M48,122 L80,60 C88,42 82,24 66,14 C84,40 70,70 48,122 Z", fill="#E89B12")
    s += el("circle", cx=48, cy=46, r=14, fill=WHITE, stroke=OUT, stroke_width=5)
    s += shine(32, 28, 7, 4, -35, 0.8)
    return s


def icon_bg(color):
    return (outlined([circle(64, 64, 56, shade_of(color, 0.82))], 6) +
            el("circle", cx=64, cy=60, r=51, fill=color) + shine(42, 34, 14, 7, -35, 0.3))


def embed(name, x, y, sc, rot=0, recolor=None):
    """Places another registered picture (its own top-left at x, y) scaled by sc, optionally recoloured."""
    w, h, fn = ART[name]
    res = fn()
    body = res[0] if isinstance(res, tuple) else res
    for a, b in (recolor or {}).items():
        body = body.replace('"%s"' % a, '"%s"' % b)
    return g(body, transform="translate(%s %s) rotate(%s %s %s) scale(%s)" % (f(x), f(y), f(rot), f(w * sc / 2),
                                                                           f(h * sc / 2), f(sc)))


@art("icone_corda", 128, 128)
def icone_corda():
    s = icon_bg("#8C5CF6")
    s += el("rect", x=10, y=84, width=108, height=14, rx=7, fill="#FF4F8B", opacity=0.5)
    s += el("rect", x=10, y=87, width=108, height=8, rx=4, fill="#FF2E63")
    s += el("rect", x=10, y=89.5, width=108, height=3, rx=1.5, fill=WHITE)
    s += outlined(little_figure(64, 50, 0.62), 4)
    s += outlined([arrow_shape(100, 44, 34, -90, "#FFC531")], 3.5)
    return s


@art("icone_basquete", 128, 128)
def icone_basquete():
    s = icon_bg("#FF8A3D")
    s += embed("cesta", 34, 14, 0.42)
    s += embed("bola_basquete", 56, 64, 0.5)
    return s


@art("icone_bexiga", 128, 128)
def icone_bexiga():
    s = icon_bg("#22C3B5")
    s += embed("bexiga", 20, 16, 0.58, -12, {WHITE: "#FF5FA2", TINT2: "#E0458A"})
    s += embed("escudo", 58, 50, 0.46, 0, {WHITE: "#FFC531", TINT2: "#E89B12"})
    return s


@art("icone_donuts", 128, 128)
def icone_donuts():
    s = icon_bg("#FF5FA2")
    s += embed("nave", 10, 50, 0.42)
    s += embed("donut", 66, 20, 0.5)
    return s


@art("icone_estilingue", 128, 128)
def icone_estilingue():
    s = icon_bg("#3CCB5A")
    s += embed("estilingue", 14, 30, 0.5, -10)
    s += embed("robo", 62, 24, 0.48)
    return s


# --- leaving the game and the window's pause ---------------------------------------------------------------------

@art("porta_sair", 256, 256)
def porta_sair():
    """The quit question's picture: a door standing open on a bright outside, and a green arrow going out of it."""
    frame, frame2 = "#8C5CF6", "#6F45D6"
    wood, wood2 = "#FF8A3D", "#E06A1F"
    luz = "#FFE45C"
    s = outlined([rect(40, 22, 132, 214, frame, rx=18)], 8)
    s += el("rect", x=40, y=196, width=132, height=40, rx=18, fill=frame2)
    s += el("rect", x=58, y=40, width=96, height=178, rx=10, fill=luz, stroke=OUT, stroke_width=6)
    # The leaf swings into the room: narrower at the hinge side, its far edge drawn larger (nearer).
    s += outlined([path(rounded_poly_d([(58, 40), (112, 24), (112, 236), (58, 218)], 8), wood)], 6)
    s += el("path", d="M58,170 L112,182 L112,236 L58,218 Z", fill=wood2)
    s += el("circle", cx=100, cy=136, r=9, fill="#FFC531", stroke=OUT, stroke_width=5)
    s += shine(84, 70, 10, 26, -8, 0.35)
    s += outlined([arrow_shape(190, 128, 104, 0, "#3CCB5A")], 7)
    s += shine(176, 116, 16, 6, -10, 0.5)
    return s


@art("pausa", 256, 256)
def pausa():
    """The picture shown while nobody looks at the window: a sleepy moon on a round badge, with the two pause bars."""
    s = outlined([circle(128, 128, 112, "#5B3FBF")], 10)
    s += el("circle", cx=128, cy=120, r=104, fill="#7B5CF0")
    s += shine(84, 70, 34, 16, -35, 0.3)
    s += outlined([rect(82, 72, 34, 112, WHITE, rx=12), rect(140, 72, 34, 112, WHITE, rx=12)], PW)
    # A little crescent moon with closed eyes rests on the badge's edge: the game is asleep until it is looked at.
    s += outlined([path("M196,40 C166,44 152,78 168,104 C180,124 206,128 224,116 C206,114 190,98 190,76 "
                        "C190,62 194,50 196,40 Z", "#FFE45C")], 6)
    s += el("path", d="M178,78 C182,82 186,82 190,78", fill="none", stroke=OUT, stroke_width=4, stroke_linecap="round")
    return s


# --- who plays a team: a child's hand or the computer's friendly robot; the computer's presses -------------------

SKIN, SKIN2 = "#FFC9A3", "#F2A97E"


@art("controle_crianca", 256, 256)
def controle_crianca():
    """An open child's hand waving hello, palm to the viewer, with a yellow cuff."""
    def dedo(x, y, w, h, rot):
        return rect(x - w / 2, y - h, w, h, SKIN, rx=w / 2, transform="rotate(%s %s %s)" % (f(rot), f(x), f(y)))
    mao = [dedo(92, 130, 30, 74, -14), dedo(118, 122, 30, 86, -4), dedo(144, 122, 30, 84, 5),
           dedo(168, 130, 28, 66, 15),
           dedo(90, 184, 30, 66, -52),
           rect(76, 112, 110, 100, SKIN, rx=44),
           rect(88, 196, 86, 40, "#FFC531", rx=14)]
    s = outlined(mao, 9)
    s += el("path", d="M100,176 C118,192 146,192 162,176", stroke=SKIN2, stroke_width=7, stroke_linecap="round",
            fill="none")
    s += el("path", d="M92,210 L170,210", stroke="#E89B12", stroke_width=6, stroke_linecap="round", fill="none")
    # Waving: two little swooshes beside the fingers.
    for k, (x, y) in enumerate(((206, 72), (216, 112))):
        d = "M%s,%s q14,-10 8,-26" % (f(x), f(y))
        s += el("path", d=d, stroke=OUT, stroke_width=14, stroke_linecap="round", fill="none")
        s += el("path", d=d, stroke="#FFC531", stroke_width=6, stroke_linecap="round", fill="none")
    s += shine(112, 150, 22, 10, -25, 0.35)
    return s


@art("controle_robo", 256, 256)
def controle_robo():
    """The computer as a friendly robot head: rounded teal head, antenna with a pink bulb, big eyes, a smile."""
    partes = [line("M128,60 L128,30", OUT, 10), circle(128, 26, 15, "#FF5FA2"),
              rect(26, 104, 30, 60, "#B3C0D4", rx=12), rect(200, 104, 30, 60, "#B3C0D4", rx=12),
              rect(44, 58, 168, 150, "#6FD8E0", rx=48),
              rect(96, 202, 64, 26, "#B3C0D4", rx=10)]
    s = outlined(partes, 9)
    s += el("path", d="M48,150 C52,196 84,206 128,206 C172,206 204,196 208,150 L208,170 C204,200 176,208 128,208 "
                      "C80,208 52,200 48,170 Z", fill="#4FBFC9")
    s += el("rect", x=66, y=84, width=124, height=92, rx=34, fill="#EFFCFF", stroke=OUT, stroke_width=6)
    for cx in (100, 156):
        s += el("ellipse", cx=cx, cy=124, rx=15, ry=19, fill=OUT)
        s += el("circle", cx=cx - 5, cy=117, r=6, fill=WHITE)
    s += el("path", d="M108,152 Q128,166 148,152", stroke=OUT, stroke_width=7, stroke_linecap="round", fill="none")
    for cx in (80, 176):
        s += el("ellipse", cx=cx, cy=152, rx=9, ry=6, fill="#FF8FB1", opacity=0.75)
    s += el("circle", cx=120, cy=20, r=5, fill=WHITE, opacity=0.7)
    for cx in (112, 144):
        s += el("circle", cx=cx, cy=215, r=4, fill="#7E8CA3")
    s += shine(86, 80, 26, 10, -20, 0.45)
    return s


@art("toque_anel", 128, 128)
def toque_anel():
    """The ring that pops where the computer's hand presses."""
    s = el("circle", cx=64, cy=64, r=48, fill="none", stroke=OUT, stroke_width=22)
    s += el("circle", cx=64, cy=64, r=48, fill="none", stroke="#FFC531", stroke_width=11)
    s += el("path", d="M36,40 A36,36 0 0 1 56,26", fill="none", stroke=WHITE, stroke_width=5, stroke_linecap="round",
            opacity=0.7)
    return s


@art("toque_dedo", 64, 64)
def toque_dedo():
    """The computer's fingertip, held down (drawn see-through by the game)."""
    s = el("circle", cx=32, cy=32, r=24, fill=OUT)
    s += el("circle", cx=32, cy=32, r=19, fill=WHITE)
    s += el("circle", cx=32, cy=32, r=9, fill="#FFC531")
    return s
