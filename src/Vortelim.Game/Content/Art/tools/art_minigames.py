# Minigame pieces: rope jump, basketball, balloon duel, donut race, slingshot robot hunt.
# exec'd by make_art.py, which provides the drawing helpers.

CONFETTI = ["#FF5FA2", "#FFC531", "#3CCB5A", "#8C5CF6", "#22C3B5", "#FF8A3D", "#3FA9F5"]


# --- PULA LASER --------------------------------------------------------------------------------------------------

@art("laser_feixe", 1024, 48)
def laser_feixe():
    # Straight cut ends so the game can stretch or crop the beam to any span.
    defs = ('<linearGradient id="glow" gradientUnits="userSpaceOnUse" x1="0" y1="0" x2="0" y2="48">'
            '<stop offset="0" stop-color="#FF4F8B" stop-opacity="0"/>'
            '<stop offset="0.5" stop-color="#FF4F8B" stop-opacity="0.75"/>'
            '<stop offset="1" stop-color="#FF4F8B" stop-opacity="0"/></linearGradient>')
    s = el("rect", x=0, y=0, width=1024, height=48, fill="url(#glow)")
    s += el("rect", x=0, y=14, width=1024, height=20, rx=10, fill="#FF2E63")
    s += el("rect", x=0, y=19, width=1024, height=10, rx=5, fill="#FFB8CF")
    s += el("rect", x=0, y=22, width=1024, height=4, rx=2, fill=WHITE)
    # little travelling sparks; period 128 px so a cropped beam still looks even
    d = ""
    for x in range(40, 1024, 128):
        d += "M%d,17 L%d,17 M%d,31 L%d,31 " % (x, x + 26, x + 64, x + 80)
    s += el("path", d=d, stroke=WHITE, stroke_width=3, stroke_linecap="round", opacity=0.8, fill="none")
    return s, defs


@art("laser_emissor", 128, 160)
def laser_emissor():
    body, body2, acc = "#D5DEEB", "#B3C0D4", "#8C5CF6"
    parts = [rect(22, 134, 84, 20, acc, rx=10),                       # foot
             rect(46, 92, 36, 48, body2, rx=8),                       # neck post
             rect(16, 28, 96, 76, body, rx=30),                       # head
             rect(100, 52, 22, 26, "#6B6F85", rx=6),                  # nozzle facing right
             line("M64,28 L64,12", OUT, 5), circle(64, 10, 8, "#FF3D6E")]
    s = outlined(parts, 6)
    s += el("path", d="M22,82 C40,100 88,100 106,82 L106,90 C90,106 38,106 22,90 Z", fill=body2)
    s += el("rect", x=46, y=110, width=36, height=8, fill="#9AA8BF")
    s += el("rect", x=30, y=138, width=68, height=6, rx=3, fill="#A98BFF")
    # face screen with two big eyes
    s += el("rect", x=28, y=42, width=70, height=42, rx=18, fill="#2F3550", stroke=OUT, stroke_width=4)
    for x in (48, 78):
        s += el("ellipse", cx=x, cy=62, rx=9, ry=11, fill="#7FF0FF")
        s += el("circle", cx=x - 3, cy=58, r=3.2, fill=WHITE)
    s += el("path", d="M56,74 Q63,79 70,74", fill="none", stroke="#7FF0FF", stroke_width=3.5, stroke_linecap="round")
    s += el("circle", cx=118, cy=65, r=7, fill="#FF2E63", stroke=OUT, stroke_width=3)
    s += el("circle", cx=116, cy=62, r=2.5, fill=WHITE)
    s += shine(34, 38, 10, 5, -20, 0.8)
    s += shine(61, 7, 3, 2, -30, 0.9)
    return s


# --- BASKELUA ----------------------------------------------------------------------------------------------------

def basketball(cx, cy, r, w):
    s = outlined([circle(cx, cy, r, "#FF8A2B")], w)
    s += el("path", d="M%s,%s A%s,%s 0 0 0 %s,%s A%s,%s 0 0 1 %s,%s Z" % (
        f(cx + r * 0.2), f(cy + r * 0.98), f(r), f(r), f(cx + r * 0.98), f(cy + r * 0.2), f(r * 1.15), f(r * 1.15),
        f(cx + r * 0.2), f(cy + r * 0.98)), fill="#E96A12")
    lw = max(2.5, w * 0.6)
    seams = ("M%s,%s L%s,%s " % (f(cx - r), f(cy), f(cx + r), f(cy)) +
             "M%s,%s L%s,%s " % (f(cx), f(cy - r), f(cx), f(cy + r)) +
             "M%s,%s Q%s,%s %s,%s " % (f(cx - r * 0.7), f(cy - r * 0.72), f(cx - r * 0.25), f(cy), f(cx - r * 0.7),
                                      f(cy + r * 0.72)) +
             "M%s,%s Q%s,%s %s,%s" % (f(cx + r * 0.7), f(cy - r * 0.72), f(cx + r * 0.25), f(cy), f(cx + r * 0.7),
                                     f(cy + r * 0.72)))
    s += el("path", d=seams, fill="none", stroke=OUT, stroke_width=lw, stroke_linecap="round")
    s += shine(cx - r * 0.45, cy - r * 0.5, r * 0.22, r * 0.12, -40, 0.6)
    return s


@art("bola_basquete", 96, 96)
def bola_basquete():
    return basketball(48, 48, 40, 5)


@art("cesta", 200, 220)
def cesta():
    s = outlined([rect(14, 8, 172, 118, WHITE, rx=14), rect(86, 118, 28, 30, "#B3C0D4", rx=4)], 7)
    s += el("rect", x=24, y=18, width=152, height=98, rx=8, fill="#E6F4FF")
    s += el("rect", x=66, y=56, width=68, height=52, rx=6, fill="none", stroke="#FF5A36", stroke_width=7)
    s += el("path", d="M34,28 L70,28", stroke=WHITE, stroke_width=6, stroke_linecap="round", fill="none")
    # net: hangs from the ring (y = 150) to about y = 208
    top = [50 + 20 * i for i in range(6)]          # where the strings hang from the ring
    bot = [74 + 10.4 * i for i in range(6)]
    lines = ""
    for i in range(6):
        lines += "M%s,152 L%s,206 " % (f(top[i]), f(bot[i]))
    for i in range(5):
        lines += "M%s,152 L%s,206 M%s,152 L%s,206 " % (f(top[i]), f(bot[i + 1]), f(top[i + 1]), f(bot[i]))
    lines += "M58,178 L142,178 M74,206 L126,206"
    s += el("path", d=lines, fill="none", stroke=OUT, stroke_width=9, stroke_linecap="round",
            stroke_linejoin="round")
    s += el("path", d=lines, fill="none", stroke=WHITE, stroke_width=4, stroke_linecap="round",
            stroke_linejoin="round")
    # the ring, in the bottom third of the picture
    s += el("ellipse", cx=100, cy=150, rx=56, ry=11, fill="none", stroke=OUT, stroke_width=16)
    s += el("ellipse", cx=100, cy=150, rx=56, ry=11, fill="none", stroke="#FF5A36", stroke_width=7)
    s += el("path", d="M56,146 Q100,136 144,146", fill="none", stroke="#FF9A7A", stroke_width=3,
            stroke_linecap="round")
    return s


@art("ponto_trajetoria", 24, 24)
def ponto_trajetoria():
    return el("circle", cx=12, cy=12, r=8, fill=WHITE, stroke=OUT, stroke_width=3) + \
        el("circle", cx=9.5, cy=9.5, r=2.2, fill="#E8E8EE")


# --- KUNG XIGA ---------------------------------------------------------------------------------------------------

@art("bexiga", 96, 128)
def bexiga():
    body = path("M48,6 C74,6 88,28 88,50 C88,76 68,96 48,98 C28,96 8,76 8,50 C8,28 22,6 48,6 Z", WHITE)
    knot = path("M48,96 L58,108 L38,108 Z", TINT2)
    s = el("path", d="M48,108 C40,114 56,118 48,124", fill="none", stroke=OUT, stroke_width=4,
           stroke_linecap="round")
    s += outlined([body, knot], 5)
    s += el("path", d="M72,30 C84,48 82,74 62,90 C76,70 78,50 72,30 Z", fill=TINT2)
    s += shine(28, 32, 8, 15, 25, 0.95)
    s += el("circle", cx=30, cy=58, r=4, fill=WHITE)
    return s


@art("estouro", 160, 160)
def estouro():
    pts = star_pts(80, 80, 70, 40, 10, -90)
    s = outlined([path(rounded_poly_d(pts, 6), "#FFD23F")], 6)
    s += el("path", d=rounded_poly_d(star_pts(80, 80, 44, 26, 8, -70), 5), fill="#FF8A3D")
    s += el("path", d=rounded_poly_d(star_pts(80, 80, 22, 13, 6, -90), 3), fill=WHITE)
    rnd = random.Random(3)
    for i in range(10):
        a = math.radians(i * 36 + 18)
        x, y = 80 + 64 * math.cos(a), 80 + 64 * math.sin(a)
        c = CONFETTI[i % len(CONFETTI)]
        if i % 3 == 0:
            s += el("circle", cx=x, cy=y, r=6, fill=c, stroke=OUT, stroke_width=3)
        else:
            s += el("rect", x=x - 6, y=y - 3.5, width=12, height=7, rx=2, fill=c, stroke=OUT, stroke_width=3,
                    transform="rotate(%d %s %s)" % (rnd.randint(0, 180), f(x), f(y)))
    return s


@art("escudo", 128, 128)
def escudo():
    s = outlined([circle(64, 64, 56, "#4A4A60")], 5)
    s += el("circle", cx=64, cy=64, r=45, fill=WHITE)
    s += el("path", d="M100,40 A45,45 0 0 1 40,102 A52,52 0 0 0 100,40 Z", fill=TINT2)
    s += el("circle", cx=64, cy=64, r=30, fill="none", stroke=TINT2, stroke_width=7)
    s += el("circle", cx=64, cy=64, r=14, fill=WHITE, stroke=OUT, stroke_width=4)
    for a in range(0, 360, 45):
        x, y = arc_pt(64, 64, 51, a)
        s += el("circle", cx=x, cy=y, r=3, fill="#9AA3B5")
    s += shine(44, 40, 12, 6, -40, 0.9)
    return s


# --- DONUTS RACE -------------------------------------------------------------------------------------------------

@art("nave", 240, 140)
def nave():
    # Side view facing right; the character is drawn behind the hull so only the upper body shows in the cockpit.
    hull = path("M30,70 C30,52 60,44 110,44 C160,44 214,56 228,82 C234,96 222,112 196,116 L52,116 "
                "C36,116 26,100 30,70 Z", "#FFC531")
    fin_top = path("M40,62 L18,26 C16,20 22,18 28,22 L76,52 Z", "#8C5CF6")
    fin_bot = path("M44,112 L20,132 C16,136 22,140 28,136 L84,114 Z", "#8C5CF6")
    engine = rect(8, 66, 30, 36, "#6B6F85", rx=8)
    flame = path("M10,70 C-2,74 -2,94 10,98 C6,90 6,78 10,70 Z", "#FF8A3D")
    s = outlined([flame], 2.5)
    s += outlined([fin_top, fin_bot, engine, hull], 6)
    s += el("path", d="M52,116 L196,116 C214,114 228,106 230,94 C210,104 150,104 52,104 Z", fill="#F0A417")
    s += el("path", d="M50,60 C80,52 140,52 190,64", fill="none", stroke="#FFE27A", stroke_width=6,
            stroke_linecap="round")
    # cockpit rim and windshield (the character sits just behind it)
    s += el("path", d="M88,50 C96,40 150,40 166,50", fill="none", stroke=OUT, stroke_width=8, stroke_linecap="round")
    s += el("path", d="M166,52 C178,36 196,30 204,40 C208,46 204,58 196,64 Z", fill="#9BE8FF", opacity=0.75,
            stroke=OUT, stroke_width=5, stroke_linejoin="round")
    s += el("path", d="M182,44 L192,40", stroke=WHITE, stroke_width=4, stroke_linecap="round", fill="none")
    # portholes and stripe
    for x in (120, 150):
        s += el("circle", cx=x, cy=84, r=9, fill="#7FD3FF", stroke=OUT, stroke_width=4)
        s += el("circle", cx=x - 3, cy=81, r=2.5, fill=WHITE)
    s += el("circle", cx=210, cy=86, r=6, fill="#FF5FA2", stroke=OUT, stroke_width=3)
    s += el("rect", x=14, y=72, width=18, height=24, rx=5, fill="#2F3550")
    s += el("path", d="M24,72 L24,96", stroke="#FF8A3D", stroke_width=5, opacity=0.8, fill="none")
    s += el("path", d="M30,30 L56,50", stroke="#A98BFF", stroke_width=4, stroke_linecap="round", fill="none")
    return s


def circ_d(cx, cy, r):
    return "M%s,%s A%s,%s 0 1 0 %s,%s A%s,%s 0 1 0 %s,%s Z" % (f(cx - r), f(cy), f(r), f(r), f(cx + r), f(cy), f(r),
                                                           f(r), f(cx - r), f(cy))


@art("donut", 96, 96)
def donut():
    # The hole is a real hole (even-odd ring), so the donut sits on any background.
    s = outlined([path(circ_d(48, 50, 40) + circ_d(48, 48, 14), "#E8A45C", fill_rule="evenodd")], 5)
    icing = smooth_closed_d([(48 + r * math.cos(math.radians(a)), 47 + r * math.sin(math.radians(a)))
                             for a, r in zip(range(0, 360, 30), [34, 31, 35, 30, 34, 32, 35, 30, 34, 31, 35, 31])])
    s += el("path", d=icing + " " + circ_d(48, 48, 19), fill="#FF7FB5", fill_rule="evenodd")
    s += el("path", d="M22,30 C30,20 44,16 56,17", fill="none", stroke="#FFB3D6", stroke_width=5,
            stroke_linecap="round")
    s += el("path", d="M34,50 A14,14 0 0 0 62,50", fill="none", stroke="#C9803A", stroke_width=4)
    rnd = random.Random(5)
    for i in range(14):
        a = math.radians(i * 360 / 14 + rnd.uniform(-8, 8))
        r = rnd.choice([22, 26, 29])
        x, y = 48 + r * math.cos(a), 47 + r * math.sin(a)
        ang = rnd.randint(0, 180)
        c = ["#FFFFFF", "#FFD23F", "#3FA9F5", "#3CCB5A", "#8C5CF6"][i % 5]
        s += el("rect", x=x - 4.5, y=y - 1.8, width=9, height=3.6, rx=1.8, fill=c,
                transform="rotate(%d %s %s)" % (ang, f(x), f(y)))
    return s


# --- CAÇA ROBÔ ---------------------------------------------------------------------------------------------------

@art("estilingue", 120, 160)
def estilingue():
    # Pivot at the bottom centre (60, 160), where the hand grips the handle.
    wood, wood2 = "#C98A4B", "#A86C34"
    fork = path("M52,150 L52,92 C40,84 24,64 20,30 C18,20 32,18 34,28 C38,56 48,72 60,78 C72,72 82,56 86,28 "
                "C88,18 102,20 100,30 C96,64 80,84 68,92 L68,150 C68,158 52,158 52,150 Z", wood)
    s = el("path", d="M27,28 Q60,60 93,28", fill="none", stroke=OUT, stroke_width=10, stroke_linecap="round")
    s += el("path", d="M27,28 Q60,60 93,28", fill="none", stroke="#FF5A7A", stroke_width=5, stroke_linecap="round")
    s += outlined([fork], 6)
    s += el("path", d="M64,92 L64,150 L68,150 L68,92 Z M90,30 C88,56 80,74 68,86 C82,72 88,54 92,30 Z",
            fill=wood2)
    for y in (110, 122, 134):
        s += el("rect", x=48, y=y, width=24, height=9, rx=4, fill="#8C5CF6", stroke=OUT, stroke_width=3.5)
    s += el("ellipse", cx=27, cy=28, rx=7, ry=6, fill="#FF5A7A", stroke=OUT, stroke_width=3.5)
    s += el("ellipse", cx=93, cy=28, rx=7, ry=6, fill="#FF5A7A", stroke=OUT, stroke_width=3.5)
    s += el("path", d="M48,60 L54,68", stroke="#E3AC72", stroke_width=4, stroke_linecap="round", fill="none")
    return s


@art("seta_mira", 200, 60)
def seta_mira():
    s = ""
    for x in (14, 44, 74):
        s += outlined([rect(x, 22, 20, 16, "#FFD23F", rx=8)], 4)
    s += outlined([path("M108,22 L138,22 L138,8 C138,4 142,2 146,5 L188,27 C192,29 192,31 188,33 L146,55 "
                        "C142,58 138,56 138,52 L138,38 L108,38 C102,38 102,22 108,22 Z", "#FFD23F")], 4)
    s += el("path", d="M146,46 L184,30 L188,33 L146,55 Z", fill="#F2A91B")
    s += el("path", d="M146,14 L160,21", stroke=WHITE, stroke_width=3.5, stroke_linecap="round", fill="none")
    return s


@art("pedra", 40, 40)
def pedra():
    s = outlined([circle(20, 20, 15, "#A3ACBF")], 3.5)
    s += el("path", d="M33,16 A15,15 0 0 1 10,31 A17,17 0 0 0 33,16 Z", fill="#7E889E")
    s += el("circle", cx=24, cy=24, r=2.5, fill="#7E889E")
    s += shine(14, 13, 4.5, 2.8, -35, 0.85)
    return s


@art("robo", 120, 120)
def robo():
    # Flies towards the left; propeller on top, eye screen on the left side.
    body, body2 = "#FF8A3D", "#E56A1F"
    parts = [line("M60,30 L60,16", OUT, 5), ellipse(60, 14, 26, 6, "#B3C0D4"),
             rect(22, 30, 76, 66, body, rx=28),
             rect(92, 52, 16, 22, "#B3C0D4", rx=6),                    # back thruster
             ellipse(46, 104, 9, 8, "#B3C0D4"), ellipse(74, 104, 9, 8, "#B3C0D4")]
    s = outlined(parts, 5)
    s += el("path", d="M98,62 C98,88 84,96 60,96 C82,92 92,80 94,58 Z", fill=body2)
    s += el("rect", x=16, y=42, width=58, height=38, rx=16, fill="#FFF3E0", stroke=OUT, stroke_width=4.5)
    for x in (32, 56):
        s += el("ellipse", cx=x, cy=60, rx=8, ry=10, fill=OUT)
        s += el("circle", cx=x - 3, cy=56, r=3, fill=WHITE)
    s += el("path", d="M36,72 Q44,77 52,72", fill="none", stroke=OUT, stroke_width=3.5, stroke_linecap="round")
    s += el("ellipse", cx=24, cy=70, rx=4.5, ry=3, fill=CHEEK, opacity=0.6)
    s += el("circle", cx=60, cy=14, r=5, fill="#FF5FA2", stroke=OUT, stroke_width=3)
    s += el("path", d="M104,56 L104,70", stroke="#7FF0FF", stroke_width=4, stroke_linecap="round", fill="none")
    s += shine(78, 40, 9, 5, 20, 0.6)
    return s
