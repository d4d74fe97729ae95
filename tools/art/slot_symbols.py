#!/usr/bin/env python3
"""Writes the reel symbols of the classic machines as SVG (assets/art/slots/<machine>/*.svg).

Every symbol is drawn on a 200 x 200 box centred on 0, with volume: a gradient body, a dark rim, a highlight and
a cast shadow. Letters are drawn as strokes, never as glyphs.
"""
import os, sys

ROOT = os.path.join(os.path.dirname(__file__), '..', '..', 'assets', 'art', 'slots')

def grad(id, stops, x2=0, y2=1, radial=False):
    s = ''.join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    if radial:
        return f'<radialGradient id="{id}" cx="0.4" cy="0.35" r="0.7">{s}</radialGradient>'
    return f'<linearGradient id="{id}" x2="{x2}" y2="{y2}">{s}</linearGradient>'

def svg(defs, body):
    # Drawn about the centre; the box itself starts at 0 so that every renderer places it alike.
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200" '
            'stroke-linejoin="round" stroke-linecap="round">\n <defs>\n  '
            + '\n  '.join(defs) +
            '\n  <filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="5"/></filter>'
            '\n </defs>\n <g transform="translate(100 100)">\n' + body + ' </g>\n</svg>\n')

def shadow(d, dy=8):
    return f' <path d="{d}" fill="#000" opacity=".38" transform="translate(0 {dy})" filter="url(#soft)"/>\n'

def layered(d, body, rim, width=20, glow=None):
    """A stroke-drawn shape: cast shadow, dark rim, gradient body and a thin highlight."""
    out = f' <path d="{d}" fill="none" stroke="#000" stroke-opacity=".4" stroke-width="{width + 14}" transform="translate(0 7)" filter="url(#soft)"/>\n'
    if glow:
        out += f' <path d="{d}" fill="none" stroke="{glow}" stroke-opacity=".55" stroke-width="{width + 26}" filter="url(#soft)"/>\n'
    out += f' <path d="{d}" fill="none" stroke="{rim}" stroke-width="{width + 10}"/>\n'
    out += f' <path d="{d}" fill="none" stroke="url(#{body})" stroke-width="{width}"/>\n'
    out += f' <path d="{d}" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="{max(3, width // 5)}" transform="translate(-2 -4)"/>\n'
    return out

# Letter skeletons, about 150 high, centred a little above the middle to leave room for an ornament.
LETTERS = {
    'ten': 'M-58-38L-38-58V52M32-58C6-58-6-32-6-3S6 52 32 52 70 26 70-3 58-58 32-58Z',
    'jack': 'M-10-58H38M24-58V20C24 48 8 56-8 56S-42 46-46 22',
    'queen': 'M0-60C-34-60-52-32-52-2S-34 56 0 56 52 28 52-2 34-60 0-60ZM14 20L50 60',
    'king': 'M-40-60V56M40-60L-36 4M-14-16L44 56',
    'ace': 'M-50 56L0-62 50 56M-30 14H30',
}

def card(name, colours, rim, ornament, glow=None):
    top, mid, low = colours
    defs = [grad('body', [(0, top), (.5, mid), (1, low)])] + ornament[0]
    d = LETTERS[name]
    body = f' <g transform="translate(0 -8) scale({0.86 if name == "ten" else 0.9})">\n' + layered(d, 'body', rim, 22, glow) + ' </g>\n'
    return svg(defs, body + ornament[1])

# ---- Ornaments under the letters ----

def lotus():
    defs = [grad('lotus', [(0, '#5CF0C0'), (1, '#0B7A4B')]), grad('gem', [(0, '#FFF3C4'), (.4, '#F0445E'), (1, '#6E0A1E')], radial=True)]
    body = (' <g transform="translate(0 74)">\n'
            '  <path d="M0 14C-10 4-10-10 0-22 10-10 10 4 0 14ZM-4 14C-22 12-30 0-34-10-18-10-8-2-4 14ZM4 14C22 12 30 0 34-10 18-10 8-2 4 14Z" fill="url(#lotus)" stroke="#073D27" stroke-width="3"/>\n'
            '  <circle cx="0" cy="16" r="6" fill="url(#gem)" stroke="#6E4410" stroke-width="2"/>\n </g>\n')
    return defs, body

def neon_bar(colour):
    defs = []
    body = (f' <rect x="-52" y="72" width="104" height="10" rx="5" fill="{colour}" opacity=".5" filter="url(#soft)"/>\n'
            f' <rect x="-46" y="74" width="92" height="6" rx="3" fill="#fff"/>\n')
    return defs, body

def tassel():
    defs = [grad('knot', [(0, '#FFF3C4'), (.5, '#F2C14E'), (1, '#8A5614')])]
    body = (' <g transform="translate(0 70)">\n'
            '  <path d="M-30 0H30" stroke="#6E0A10" stroke-width="10"/><path d="M-30 0H30" stroke="url(#knot)" stroke-width="5"/>\n'
            '  <circle r="10" fill="url(#knot)" stroke="#6E0A10" stroke-width="3"/>\n'
            '  <path d="M-5 10L-8 26M0 10V28M5 10L8 26" stroke="#E8352E" stroke-width="4"/>\n </g>\n')
    return defs, body

# ---- Shared illustrations ----

def ribbon(colour_top, colour_low, y=62):
    """A banner under a special symbol; the game writes its word on it."""
    return ([grad('ribbon', [(0, colour_top), (1, colour_low)])],
            f' <path d="M-92 {y}H92L82 {y + 17} 92 {y + 34}H-92L-82 {y + 17}Z" fill="url(#ribbon)" stroke="#2A1B3D" stroke-width="4"/>\n'
            f' <path d="M-84 {y + 5}H84" stroke="#fff" stroke-opacity=".5" stroke-width="3"/>\n')

def star(r1, r2, n=5, rot=-90):
    import math
    pts = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        r = r1 if i % 2 == 0 else r2
        pts.append(f'{r * math.cos(a):.1f} {r * math.sin(a):.1f}')
    return 'M' + 'L'.join(pts) + 'Z'

def write(machine, name, text):
    folder = os.path.join(ROOT, machine)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + '.svg'), 'w') as f:
        f.write(text)


# ---------------- Vegas: neon and chrome ----------------

def vegas():
    m = 'vegas'
    neon = {'ten': ('#B6FFFF', '#39F3FF', '#0A7C9E'), 'jack': ('#FFE3A6', '#FF9A1F', '#A34A00'),
            'queen': ('#D7FFB8', '#6BFF4A', '#168A1E'), 'king': ('#F0D0FF', '#B45CFF', '#4A1690'),
            'ace': ('#FFC2E6', '#FF3FB4', '#8E0A5A')}
    for name, colours in neon.items():
        write(m, name, card(name, colours, '#1A1030', neon_bar(colours[1]), glow=colours[1]))

    # Two red dice in three-quarter view.
    def die(x, y, s, rot):
        pips_top = ''.join(f'<ellipse cx="{px}" cy="{py}" rx="5" ry="3.2" fill="#fff"/>' for px, py in [(-14, -2), (0, 0), (14, 2)])
        pips_side = ''.join(f'<circle cx="{px}" cy="{py}" r="4.6" fill="#fff"/>' for px, py in [(-22, 16), (-10, 34), (-22, 34), (-10, 16)])
        pips_front = ''.join(f'<circle cx="{px}" cy="{py}" r="4.6" fill="#fff"/>' for px, py in [(16, 24)])
        return (f' <g transform="translate({x} {y}) rotate({rot}) scale({s})">\n'
                '  <path d="M-34-8L0-22 34-8 0 6Z" fill="url(#dieTop)" stroke="#4A0210" stroke-width="3"/>\n'
                '  <path d="M-34-8L0 6V50L-34 36Z" fill="url(#dieLeft)" stroke="#4A0210" stroke-width="3"/>\n'
                '  <path d="M34-8L0 6V50L34 36Z" fill="url(#dieRight)" stroke="#4A0210" stroke-width="3"/>\n'
                f'  {pips_top}{pips_side}{pips_front}\n'
                '  <path d="M-30-8L0-19" stroke="#fff" stroke-opacity=".7" stroke-width="3"/>\n </g>\n')
    defs = [grad('dieTop', [(0, '#FF8A9A'), (1, '#F0445E')]), grad('dieLeft', [(0, '#E8354E'), (1, '#8E0A22')]),
            grad('dieRight', [(0, '#C21C36'), (1, '#5E0414')])]
    body = shadow('M-80 40H80L60 70H-60Z', 0) + die(-30, -18, 1.25, -12) + die(36, 4, 1.05, 14)
    write(m, 'dice', svg(defs, body))

    # A casino chip, seen a little from above.
    spots = ''.join(f'<rect x="-8" y="-76" width="16" height="22" rx="3" fill="#FBF5E6" transform="rotate({a})"/>' for a in range(0, 360, 45))
    defs = [grad('chipFace', [(0, '#FF7A8E'), (.55, '#E0243F'), (1, '#7A0A1E')], radial=True),
            grad('chipEdge', [(0, '#A3122F'), (1, '#4A0210')]), grad('chipGold', [(0, '#FFF3C4'), (.4, '#F2C14E'), (1, '#8A5614')])]
    body = (shadow('M-76 0A76 52 0 1 0 76 0A76 52 0 1 0-76 0', 26) +
            ' <g transform="scale(1 .78)">\n'
            '  <ellipse cy="24" rx="78" ry="78" fill="url(#chipEdge)"/>\n'
            '  <circle r="78" fill="url(#chipFace)" stroke="#4A0210" stroke-width="4"/>\n'
            f'  {spots}\n'
            '  <circle r="46" fill="url(#chipGold)" stroke="#6E4410" stroke-width="4"/>\n'
            '  <circle r="36" fill="#A3122F" stroke="#FFF3C4" stroke-width="3"/>\n'
            f'  <path d="{star(26, 11)}" fill="url(#chipGold)"/>\n'
            '  <path d="M-60-40A78 78 0 0 1 20-74" fill="none" stroke="#fff" stroke-opacity=".55" stroke-width="6"/>\n </g>\n')
    write(m, 'chip', svg(defs, body))

    # The red seven, chrome-rimmed.
    defs = [grad('body', [(0, '#FFB3BF'), (.45, '#FF2E55'), (1, '#8E0A22')])]
    body = ' <g transform="translate(4 0)">\n' + layered('M-52-58H52L-6 62M-30 2H30', 'body', '#C9D3E0', 30, '#FF2E55') + ' </g>\n'
    body += ' <path d="M-52-58H52" stroke="#fff" stroke-width="4" stroke-opacity=".8" transform="translate(4 -10)"/>\n'
    write(m, 'seven', svg(defs, body))

    # A cut diamond.
    defs = [grad('gTop', [(0, '#E6FFFF'), (1, '#7FE9FF')]), grad('gMid', [(0, '#5FD8FF'), (1, '#1C6FD8')]),
            grad('gLow', [(0, '#2E8CFF'), (1, '#0B2A7A')])]
    body = (shadow('M-72-20L0 78 72-20Z', 6) +
            ' <path d="M-44-56H44L76-20H-76Z" fill="url(#gTop)" stroke="#0B2A7A" stroke-width="4"/>\n'
            ' <path d="M-76-20H76L0 78Z" fill="url(#gMid)" stroke="#0B2A7A" stroke-width="4"/>\n'
            ' <path d="M-26-20L0 78 26-20Z" fill="url(#gLow)" opacity=".9"/>\n'
            ' <path d="M-44-56L-26-20 0-56 26-20 44-56" fill="none" stroke="#0B2A7A" stroke-width="3"/>\n'
            ' <path d="M-76-20L-26-20M26-20H76" stroke="#fff" stroke-opacity=".6" stroke-width="3"/>\n'
            f' <path d="{star(16, 4, 4, 0)}" fill="#fff" transform="translate(-40 -42)"/>\n'
            f' <path d="{star(10, 3, 4, 0)}" fill="#fff" transform="translate(50 6)"/>\n')
    write(m, 'diamond', svg(defs, body))

    # Wild: a neon star on a chrome disc, with its banner.
    rd, rb = ribbon('#FF7AD8', '#B0127A')
    defs = [grad('disc', [(0, '#F4F8FF'), (.5, '#9AA8BE'), (1, '#3A4456')]), grad('starFill', [(0, '#FFF3C4'), (.5, '#FFD350'), (1, '#F0A424')])] + rd
    body = (shadow('M-70 0A70 70 0 1 0 70 0A70 70 0 1 0-70 0', 6) +
            ' <circle cy="-10" r="72" fill="url(#disc)" stroke="#1A1030" stroke-width="5"/>\n'
            ' <circle cy="-10" r="58" fill="#1A1030"/>\n'
            f' <path d="{star(54, 22)}" transform="translate(0 -10)" fill="none" stroke="#FF3FB4" stroke-width="12" opacity=".6" filter="url(#soft)"/>\n'
            f' <path d="{star(50, 21)}" transform="translate(0 -10)" fill="url(#starFill)" stroke="#FF3FB4" stroke-width="5"/>\n'
            + rb)
    write(m, 'wild', svg(defs, body))

    # Free spins: a golden horseshoe with stars.
    rd, rb = ribbon('#6BFF4A', '#168A1E')
    defs = [grad('shoe', [(0, '#FFF3C4'), (.4, '#F2C14E'), (1, '#8A5614')])] + rd
    body = (' <g transform="translate(0 -14)">\n' + layered('M-44 52C-64 10-56-50 0-52S64 10 44 52', 'shoe', '#6E4410', 26) +
            ''.join(f'  <circle cx="{x}" cy="{y}" r="4.5" fill="#6E4410"/>\n' for x, y in [(-50, 30), (-55, -6), (-40, -36), (50, 30), (55, -6), (40, -36)]) +
            f'  <path d="{star(18, 7)}" fill="#FFF3C4" transform="translate(0 -4)"/>\n </g>\n' + rb)
    write(m, 'freespin', svg(defs, body))

    # Micro-game (higher or lower): two cards fanned, with an up and a down arrow.
    rd, rb = ribbon('#B45CFF', '#4A1690')
    defs = [grad('paper', [(0, '#FFFFFF'), (1, '#E6DCC4')]), grad('arrowUp', [(0, '#8CFFB8'), (1, '#0B7A4B')]),
            grad('arrowDown', [(0, '#FF8A9A'), (1, '#A3122F')])] + rd
    card_shape = 'M-34-50H34Q42-50 42-42V42Q42 50 34 50H-34Q-42 50-42 42V-42Q-42-50-34-50Z'
    body = (shadow('M-60 30H60L50 60H-50Z', 0) +
            f' <path d="{card_shape}" fill="url(#paper)" stroke="#2A1B3D" stroke-width="4" transform="translate(-22 -14) rotate(-14)"/>\n'
            f' <path d="{card_shape}" fill="url(#paper)" stroke="#2A1B3D" stroke-width="4" transform="translate(22 -10) rotate(10)"/>\n'
            ' <path d="M-22-44L-2-18H-14V8H-30V-18H-42Z" fill="url(#arrowUp)" stroke="#073D27" stroke-width="3" transform="rotate(-14 -22 -14)"/>\n'
            ' <path d="M22 24L2-2H14V-28H30V-2H42Z" fill="url(#arrowDown)" stroke="#4A0210" stroke-width="3" transform="rotate(10 22 -10)"/>\n'
            + rb)
    write(m, 'minigame', svg(defs, body))


# ---------------- Pharaoh: sandstone, lapis and gold ----------------

def chest(lid, wood):
    """A treasure chest brimming with gold, shared by the machines whose micro-game is the chests."""
    defs = [grad('wood', wood), grad('lid', lid), grad('band', [(0, '#FFF3C4'), (.4, '#F2C14E'), (1, '#8A5614')]),
            grad('coins', [(0, '#FFF3C4'), (1, '#F0A424')])]
    body = (shadow('M-74 10H74V60H-74Z', 8) +
            ' <path d="M-70 4H70V56Q70 62 64 62H-64Q-70 62-70 56Z" fill="url(#wood)" stroke="#3A0E06" stroke-width="4"/>\n'
            ' <path d="M-60-10Q-40-34 0-34T60-10H-60Z" fill="url(#coins)" stroke="#8A5614" stroke-width="3"/>\n'
            + ''.join(f' <circle cx="{x}" cy="{y}" r="9" fill="url(#coins)" stroke="#8A5614" stroke-width="2"/>\n' for x, y in [(-30, -22), (8, -30), (34, -18), (-6, -16)]) +
            ' <path d="M-74-8Q-74-44 0-48Q74-44 74-8V4H-74Z" fill="url(#lid)" stroke="#3A0E06" stroke-width="4" transform="rotate(-14 -74 4) translate(0 -4)"/>\n'
            ' <path d="M-70 4H70V18H-70Z" fill="url(#band)" stroke="#6E4410" stroke-width="3"/>\n'
            ' <path d="M-40 4V62M40 4V62" stroke="url(#band)" stroke-width="10"/>\n'
            ' <rect x="-12" y="10" width="24" height="28" rx="5" fill="url(#band)" stroke="#6E4410" stroke-width="3"/>\n'
            ' <circle cy="22" r="4" fill="#3A0E06"/>\n'
            f' <path d="{star(12, 3, 4, 0)}" fill="#fff" transform="translate(40 -34)"/>\n')
    return defs, body

def pharaoh():
    m = 'pharaoh'
    jewels = {'ten': ('#9FFFF2', '#1FC8B8', '#0A5E64'), 'jack': ('#FFD9A0', '#FF8A1F', '#8E3A00'),
              'queen': ('#B8FFD0', '#2ED07A', '#0B5E34'), 'king': ('#E0C8FF', '#8A4CE0', '#3A1280'),
              'ace': ('#FFB8C4', '#E02E4A', '#6E0A1E')}
    for name, colours in jewels.items():
        write(m, name, card(name, colours, '#8A5614', lotus()))

    gold = [(0, '#FFF3C4'), (.35, '#F2C14E'), (.8, '#B9791F'), (1, '#6E4410')]
    # The ankh, gold with a ruby.
    defs = [grad('gold', gold), grad('ruby', [(0, '#FFD0D8'), (.4, '#F0445E'), (1, '#6E0A1E')], radial=True)]
    body = (layered('M0-22C-26-22-30-70 0-70S26-22 0-22ZM-56-14H56M0-14V72', 'gold', '#5E3A0C', 20) +
            ' <circle cy="-14" r="11" fill="url(#ruby)" stroke="#5E3A0C" stroke-width="3"/>\n')
    write(m, 'ankh', svg(defs, body))

    # A scarab in lapis and gold.
    defs = [grad('shell', [(0, '#7FB8FF'), (.5, '#1E5BC6'), (1, '#0A2466')], radial=True), grad('gold', gold)]
    body = (shadow('M-50 0C-50-60 50-60 50 0S-50 60-50 0Z', 8) +
            ''.join(f' <path d="M{sx * 30} {y}L{sx * 70} {y + dy}" stroke="#3A2406" stroke-width="8"/>\n' for sx in (-1, 1) for y, dy in [(-10, -14), (14, 4), (36, 24)]) +
            ' <path d="M-22-58Q0-76 22-58L16-44H-16Z" fill="url(#gold)" stroke="#3A2406" stroke-width="3"/>\n'
            ' <path d="M0-46C-44-46-52-4-44 26S-18 70 0 70 52 56 44 26 44-46 0-46Z" fill="url(#shell)" stroke="#0A1840" stroke-width="4"/>\n'
            ' <path d="M0-44V68" stroke="url(#gold)" stroke-width="6"/>\n'
            ' <path d="M-44-10Q0-26 44-10" fill="none" stroke="url(#gold)" stroke-width="6"/>\n'
            ' <path d="M-30-30Q-20-40-6-38" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="5"/>\n')
    write(m, 'scarab', svg(defs, body))

    # The eye of Horus.
    defs = [grad('gold', gold), grad('iris', [(0, '#9FFFF2'), (1, '#0A5E64')], radial=True)]
    body = (layered('M-70-6Q0-62 70-6Q0 38-70-6ZM-50 22L-58 64M6 30Q14 62 44 54M-64-40Q0-74 64-40', 'gold', '#0A2466', 12) +
            ' <circle cy="-8" r="20" fill="url(#iris)" stroke="#0A2466" stroke-width="4"/>\n'
            ' <circle cy="-8" r="8" fill="#0A1030"/><circle cx="-6" cy="-14" r="4" fill="#fff"/>\n')
    write(m, 'eye', svg(defs, body))

    # The golden death mask with its striped headdress.
    defs = [grad('gold', gold), grad('lapis', [(0, '#4A86F0'), (1, '#0A2466')]), grad('face', [(0, '#FFE2A0'), (.6, '#E8A33A'), (1, '#9A5A14')])]
    stripes = ''.join(f' <path d="M{-62 + i * 9} {-30 + abs(i - 7) * 2}V{60 - abs(i - 7) * 3}" stroke="url(#lapis)" stroke-width="4.5"/>\n' for i in range(0, 15, 2) if i not in (6, 8))
    body = (shadow('M0-84Q36-84 50-60L84 4Q86 16 72 22L56 28V72H-56V28L-72 22Q-86 16-84 4L-50-60Q-36-84 0-84Z', 6) +
            ' <path d="M0-84Q36-84 50-60L84 4Q86 16 72 22L56 28V72H-56V28L-72 22Q-86 16-84 4L-50-60Q-36-84 0-84Z" fill="url(#gold)" stroke="#3A2406" stroke-width="4"/>\n'
            + stripes +
            ' <path d="M0-56C-30-56-34-22-32 6S-18 52 0 52 34 34 32 6 30-56 0-56Z" fill="url(#face)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <path d="M-24-8Q-14-16-4-8M4-8Q14-16 24-8" fill="none" stroke="#0A1030" stroke-width="6"/>\n'
            ' <path d="M-6 8Q0 22 6 8M-12 32Q0 38 12 32" fill="none" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <path d="M-8 52H8L6 84H-6Z" fill="url(#lapis)" stroke="#3A2406" stroke-width="3"/>\n'
            ' <path d="M-12-72Q0-78 12-72" stroke="#fff" stroke-opacity=".7" stroke-width="5"/>\n')
    write(m, 'mask', svg(defs, body))

    # Wild: the pyramid crowned with light.
    rd, rb = ribbon('#4A86F0', '#0A2466')
    defs = [grad('lit', [(0, '#FFE2A0'), (1, '#C46A2E')]), grad('shade', [(0, '#B9791F'), (1, '#5E2A10')]), grad('cap', gold),
            grad('glowSun', [(0, '#FFF3C4'), (1, '#FFC94A')], radial=True)] + rd
    body = (' <circle cy="-30" r="46" fill="url(#glowSun)" opacity=".55" filter="url(#soft)"/>\n'
            ' <path d="M0-70L-74 52H0Z" fill="url(#lit)" stroke="#3A1406" stroke-width="4"/>\n'
            ' <path d="M0-70L74 52H0Z" fill="url(#shade)" stroke="#3A1406" stroke-width="4"/>\n'
            ' <path d="M0-70L-16-44H16Z" fill="url(#cap)" stroke="#3A1406" stroke-width="3"/>\n'
            ' <path d="M-44 4H44M-26-26H26M-60 28H60" stroke="#3A1406" stroke-opacity=".45" stroke-width="3"/>\n' + rb)
    write(m, 'wild', svg(defs, body))

    # Free spins: the winged scarab holding the sun.
    rd, rb = ribbon('#2ED07A', '#0B5E34')
    defs = [grad('wing', [(0, '#7FE9FF'), (.5, '#1E5BC6'), (1, '#0A2466')]), grad('gold', gold),
            grad('sun', [(0, '#FFD0D8'), (.4, '#F0445E'), (1, '#6E0A1E')], radial=True), grad('shell', [(0, '#5CF0C0'), (1, '#0B5E34')], radial=True)] + rd
    wing = 'M-14-10C-40-40-80-40-92-20-70-18-60-8-56 2-74 4-80 14-84 24-60 18-40 16-14 14Z'
    body = (f' <path d="{wing}" fill="url(#wing)" stroke="#0A1840" stroke-width="3"/>\n'
            f' <path d="{wing}" fill="url(#wing)" stroke="#0A1840" stroke-width="3" transform="scale(-1 1)"/>\n'
            ' <path d="M-50-22Q-70-26-84-18M50-22Q70-26 84-18" stroke="url(#gold)" stroke-width="4" fill="none"/>\n'
            ' <path d="M0-30C-24-30-28 0-24 20S-10 46 0 46 28 36 24 20 24-30 0-30Z" fill="url(#shell)" stroke="#073D27" stroke-width="3"/>\n'
            ' <circle cy="-44" r="18" fill="url(#sun)" stroke="#6E4410" stroke-width="3"/>\n' + rb)
    write(m, 'freespin', svg(defs, body))

    d, b = chest([(0, '#FF8A9A'), (1, '#8E0A22')], [(0, '#C21C36'), (1, '#5E0414')])
    rd, rb = ribbon('#B45CFF', '#4A1690')
    write(m, 'minigame', svg(d + rd, ' <g transform="translate(0 -12)">\n' + b + ' </g>\n' + rb))


# ---------------- Reravo Dede: red lacquer and lanterns ----------------

def reravo_dede():
    m = 'reravo_dede'
    gold = [(0, '#FFF3C4'), (.35, '#F2C14E'), (.8, '#B9791F'), (1, '#6E4410')]
    lacquer = {'ten': ('#FFF3C4', '#F2C14E', '#9A5A14'), 'jack': ('#FFE9B0', '#FFC94A', '#A0520A'),
               'queen': ('#FFF6D8', '#F7D26A', '#8A5614'), 'king': ('#FFE2A0', '#F0B43A', '#7A4410'),
               'ace': ('#FFF3C4', '#FFD350', '#B9791F')}
    rims = {'ten': '#7A0A10', 'jack': '#0B5E34', 'queen': '#1E3A8A', 'king': '#5E1A6E', 'ace': '#A3122F'}
    for name, colours in lacquer.items():
        write(m, name, card(name, colours, rims[name], tassel()))

    # A red paper lantern, glowing from within.
    defs = [grad('paper', [(0, '#FFD27A'), (.35, '#FF5A3A'), (1, '#8E0A10')], radial=True), grad('gold', gold)]
    ribs = ''.join(f' <path d="M{x} -52Q{x * 1.5:.0f} 0 {x} 52" fill="none" stroke="#7A0A10" stroke-width="3"/>\n' for x in (-40, -20, 0, 20, 40))
    body = (shadow('M-60 0C-60-50 60-50 60 0S-60 50-60 0Z', 10) +
            ' <circle r="64" fill="#FF9A3A" opacity=".45" filter="url(#soft)"/>\n'
            ' <path d="M-30-52H30C70-40 70 40 30 52H-30C-70 40-70-40-30-52Z" fill="url(#paper)" stroke="#5E0408" stroke-width="4"/>\n'
            + ribs +
            ' <rect x="-32" y="-66" width="64" height="16" rx="4" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <rect x="-32" y="50" width="64" height="16" rx="4" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <path d="M0-66V-84M-6 66L-10 92M0 66V94M6 66L10 92" stroke="#F2C14E" stroke-width="4"/>\n'
            ' <path d="M-36-30Q-40 0-34 24" fill="none" stroke="#fff" stroke-opacity=".45" stroke-width="6"/>\n')
    write(m, 'lantern', svg(defs, body))

    # A folding fan, lacquered red with gold ribs.
    import math
    blades = ''
    for i in range(9):
        ang = -150 + i * 15
        x1, y1 = 86 * math.cos(math.radians(ang)), 86 * math.sin(math.radians(ang)) + 50
        x2, y2 = 86 * math.cos(math.radians(ang + 15)), 86 * math.sin(math.radians(ang + 15)) + 50
        fill = 'url(#silkA)' if i % 2 == 0 else 'url(#silkB)'
        blades += f' <path d="M0 50L{x1:.1f} {y1:.1f}L{x2:.1f} {y2:.1f}Z" fill="{fill}" stroke="#5E0408" stroke-width="2"/>\n'
    defs = [grad('silkA', [(0, '#FF6A4A'), (1, '#A3122F')]), grad('silkB', [(0, '#FFD27A'), (1, '#E8352E')]), grad('gold', gold)]
    body = (shadow('M0 50L-80 0A86 86 0 0 1 80 0Z', 8) + blades +
            ' <path d="M-74 6A86 86 0 0 1 74 6" fill="none" stroke="url(#gold)" stroke-width="8"/>\n'
            ' <circle cy="50" r="10" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            f' <path d="{star(14, 5)}" fill="#FFF3C4" transform="translate(0 -4)"/>\n')
    write(m, 'fan', svg(defs, body))

    # A koi leaping.
    defs = [grad('scales', [(0, '#FFF3E0'), (.45, '#FF7A2E'), (1, '#B0200A')]), grad('fin', [(0, '#FFD0A0'), (1, '#E8552E')])]
    body = (shadow('M-70 20Q-10-60 60-10Q10 40-70 20Z', 12) +
            ' <path d="M40-8L86-40Q76-8 86 26Z" fill="url(#fin)" stroke="#7A1A06" stroke-width="3"/>\n'
            ' <path d="M-74 14Q-40-56 44-12Q4 44-74 14Z" fill="url(#scales)" stroke="#7A1A06" stroke-width="4"/>\n'
            ' <path d="M-20-26Q-4-52 18-30M-4 26Q10 50 30 34" fill="url(#fin)" stroke="#7A1A06" stroke-width="3"/>\n'
            + ''.join(f' <path d="M{x} -14Q{x + 8} -4 {x} 6" fill="none" stroke="#B0200A" stroke-width="3"/>\n' for x in (-30, -14, 2, 18)) +
            ' <circle cx="-52" cy="-2" r="6" fill="#1A0606"/><circle cx="-54" cy="-4" r="2" fill="#fff"/>\n'
            ' <path d="M-72 12Q-82 22-88 20M-70 14Q-76 30-84 32" fill="none" stroke="#7A1A06" stroke-width="2.5"/>\n'
            ' <path d="M-44-22Q-20-40 10-30" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="5"/>\n'
            ''.join(f' <circle cx="{x}" cy="{y}" r="{r}" fill="#9FE8FF" stroke="#1E5BC6" stroke-width="1.5" opacity=".9"/>\n' for x, y, r in [(-60, -50, 6), (-44, -66, 4), (-70, -72, 3)]))
    write(m, 'koi', svg(defs, body))

    # A dragon's head, jade and gold.
    defs = [grad('jade', [(0, '#B8FFD0'), (.5, '#2ED07A'), (1, '#0B5E34')], radial=True), grad('gold', gold),
            grad('mouth', [(0, '#FF6A4A'), (1, '#7A0A10')])]
    body = (shadow('M-60-40Q20-70 70-20Q60 50-40 60Q-80 10-60-40Z', 8) +
            ' <path d="M-46-50Q-70-80-60-96Q-40-80-30-60M6-60Q0-90 20-100Q30-80 24-58" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <path d="M-62-36Q-10-72 48-40Q80-20 76 8L40 12Q60 30 44 52Q-20 66-56 40Q-84 10-62-36Z" fill="url(#jade)" stroke="#073D27" stroke-width="4"/>\n'
            ' <path d="M76 8L40 12Q56 28 44 50Q70 40 80 22Z" fill="url(#mouth)" stroke="#5E0408" stroke-width="3"/>\n'
            ' <path d="M46 12L52 22 58 12 64 20 70 10" fill="none" stroke="#fff" stroke-width="3"/>\n'
            ' <circle cx="10" cy="-26" r="11" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/><circle cx="12" cy="-26" r="5" fill="#1A0606"/>\n'
            ' <path d="M72-2Q96-12 100-34M68 30Q92 40 96 62" fill="none" stroke="url(#gold)" stroke-width="5"/>\n'
            ' <path d="M-56 0Q-70 20-90 22M-50 20Q-60 44-82 52" fill="none" stroke="#0B5E34" stroke-width="6"/>\n'
            ' <path d="M-40-40Q-10-58 24-50" fill="none" stroke="#fff" stroke-opacity=".55" stroke-width="5"/>\n')
    write(m, 'dragon', svg(defs, body))

    # Wild: the beckoning lucky cat, whose sparks the game adds.
    rd, rb = ribbon('#FF5A3A', '#7A0A10')
    defs = [grad('fur', [(0, '#FFFFFF'), (1, '#E6DCC4')], radial=True), grad('gold', gold), grad('bib', [(0, '#FF6A4A'), (1, '#A3122F')])] + rd
    body = (shadow('M-56 60Q-60-20 0-20T56 60Z', 0) +
            ' <path d="M-52 58Q-58 0-36-14H36Q58 0 52 58Z" fill="url(#fur)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <path d="M30-10Q40-50 56-60Q66-40 52-6Z" fill="url(#fur)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <path d="M-44-40L-46-86-18-64ZM44-40L46-86 18-64Z" fill="url(#fur)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <path d="M-40-42L-42-74-24-62ZM40-42L42-74 24-62Z" fill="#FF9AA8"/>\n'
            ' <circle cy="-34" r="44" fill="url(#fur)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <path d="M-26-40Q-18-48-10-40M10-40Q18-48 26-40" fill="none" stroke="#1A0606" stroke-width="5"/>\n'
            ' <path d="M-6-24Q0-18 6-24M0-22V-16" fill="none" stroke="#5E0408" stroke-width="3"/>\n'
            ' <path d="M-36-22H-56M-36-16L-54-8M36-22H56M36-16L54-8" stroke="#8A7A6A" stroke-width="2"/>\n'
            ' <path d="M-34 2Q0 18 34 2L30 14Q0 28-30 14Z" fill="url(#bib)" stroke="#5E0408" stroke-width="3"/>\n'
            ' <circle cy="24" r="12" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n' + rb)
    write(m, 'wild', svg(defs, body))

    # Free spins: the bronze gong on its lacquered stand.
    rd, rb = ribbon('#2ED07A', '#0B5E34')
    defs = [grad('bronze', [(0, '#FFF3C4'), (.4, '#E8A33A'), (1, '#7A4410')], radial=True), grad('stand', [(0, '#E8352E'), (1, '#5E0408')])] + rd
    body = (' <path d="M-74 60V-60M74 60V-60M-84-62H84" stroke="url(#stand)" stroke-width="12"/>\n'
            ' <path d="M-84-62H84" stroke="#F2C14E" stroke-width="3" transform="translate(0 -5)"/>\n'
            ' <path d="M-30-62V-44M30-62V-44" stroke="#F2C14E" stroke-width="3"/>\n'
            ' <circle cy="0" r="50" fill="url(#bronze)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <circle cy="0" r="24" fill="none" stroke="#7A4410" stroke-width="4"/>\n'
            ' <circle cy="0" r="10" fill="#FFF3C4" opacity=".8"/>\n' + rb)
    write(m, 'freespin', svg(defs, body))

    # Micro-game (memory): two tiles face up and one face down.
    rd, rb = ribbon('#B45CFF', '#4A1690')
    defs = [grad('ivory', [(0, '#FFFFFF'), (1, '#E6DCC4')]), grad('back', [(0, '#2ED07A'), (1, '#0B5E34')])] + rd
    tile = 'M-22-34H22Q28-34 28-28V28Q28 34 22 34H-22Q-28 34-28 28V-28Q-28-34-22-34Z'
    body = (shadow('M-80 20H80L70 40H-70Z', 10) +
            f' <path d="{tile}" fill="url(#back)" stroke="#073D27" stroke-width="4" transform="translate(0 -16)"/>\n'
            f' <path d="{tile}" fill="url(#ivory)" stroke="#5E3A0C" stroke-width="4" transform="translate(-52 -6) rotate(-8)"/>\n'
            f' <path d="{tile}" fill="url(#ivory)" stroke="#5E3A0C" stroke-width="4" transform="translate(52 -6) rotate(8)"/>\n'
            + ''.join(f' <circle cx="{x}" cy="-6" r="13" fill="#E8352E" stroke="#7A0A10" stroke-width="3"/><circle cx="{x}" cy="-6" r="5" fill="#FFF3C4"/>\n' for x in (-52, 52)) + rb)
    write(m, 'minigame', svg(defs, body))


# ---------------- The offline machine: a fruit machine ----------------

def classic7():
    m = 'classic7'
    leaf = [(0, '#8CFFB8'), (1, '#0B7A4B')]

    def fruit(name, d, fill, rim, extra='', defs_extra=()):
        defs = [grad('skin', fill, radial=True), grad('leaf', leaf)] + list(defs_extra)
        body = shadow(d, 8) + f' <path d="{d}" fill="url(#skin)" stroke="{rim}" stroke-width="4"/>\n' + extra
        write(m, name, svg(defs, body))

    # Two cherries on their stalks.
    defs = [grad('skin', [(0, '#FFB0B8'), (.35, '#F0243F'), (1, '#5E0414')], radial=True), grad('leaf', leaf)]
    body = (shadow('M-70 40A30 30 0 1 0-10 40A30 30 0 1 0-70 40ZM0 50A30 30 0 1 0 60 50A30 30 0 1 0 0 50Z', 6) +
            ' <path d="M-40 14Q-20-40 20-70M30 20Q26-30 20-70" fill="none" stroke="#5E3A0C" stroke-width="6"/>\n'
            ' <path d="M20-70Q50-86 72-62Q44-52 20-70Z" fill="url(#leaf)" stroke="#073D27" stroke-width="3"/>\n'
            ' <circle cx="-40" cy="40" r="32" fill="url(#skin)" stroke="#4A0210" stroke-width="4"/>\n'
            ' <circle cx="30" cy="46" r="32" fill="url(#skin)" stroke="#4A0210" stroke-width="4"/>\n'
            ' <path d="M-56 26Q-50 16-40 16M14 32Q20 22 30 22" fill="none" stroke="#fff" stroke-opacity=".75" stroke-width="6"/>\n')
    write(m, 'cherry', svg(defs, body))

    fruit('lemon', 'M-74 0C-74-34-40-56 0-56S74-34 74 0 40 56 0 56-74 34-74 0Z',
          [(0, '#FFFBD0'), (.4, '#FFE14A'), (1, '#B08A0A')], '#6E5406',
          ' <path d="M-86 0L-74 0M74 0L86 0" stroke="#6E5406" stroke-width="8"/>\n'
          ' <path d="M-40-30Q-20-42 6-40" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="7"/>\n'
          ' <path d="M30-52Q60-80 84-60Q56-44 30-52Z" fill="url(#leaf)" stroke="#073D27" stroke-width="3"/>\n')

    dots = ''.join(f' <circle cx="{x}" cy="{y}" r="2.4" fill="#B0520A" opacity=".6"/>\n' for x, y in [(-30, 10), (-10, 30), (20, 20), (30, -10), (0, 0), (-20, -16), (10, 44)])
    fruit('orange', 'M-66 6A66 66 0 1 0 66 6A66 66 0 1 0-66 6Z', [(0, '#FFE0A0'), (.4, '#FF9A1F'), (1, '#A34A00')], '#6E2A00',
          dots + ' <path d="M-4-62Q0-74 6-80" stroke="#5E3A0C" stroke-width="6"/>\n'
          ' <path d="M6-72Q40-96 64-70Q34-56 6-72Z" fill="url(#leaf)" stroke="#073D27" stroke-width="3"/>\n'
          ' <path d="M-40-24Q-30-44-6-48" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="7"/>\n')

    fruit('plum', 'M0-58C40-58 66-24 62 14S30 70 0 70-62 50-62 14-40-58 0-58Z', [(0, '#E8B8FF'), (.4, '#8A2EC8'), (1, '#2E0A50')], '#1E0636',
          ' <path d="M0-56Q-6 0 0 66" fill="none" stroke="#2E0A50" stroke-width="3" opacity=".7"/>\n'
          ' <path d="M0-58Q4-72 14-80" stroke="#5E3A0C" stroke-width="6"/>\n'
          ' <path d="M14-76Q44-96 66-70Q38-58 14-76Z" fill="url(#leaf)" stroke="#073D27" stroke-width="3"/>\n'
          ' <path d="M-36-20Q-30-40-12-44" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="7"/>\n')

    # The golden bell.
    defs = [grad('gold', [(0, '#FFF3C4'), (.35, '#F2C14E'), (.8, '#B9791F'), (1, '#6E4410')], x2=1, y2=0)]
    body = (shadow('M-66 46Q-60-60 0-62T66 46Z', 10) +
            ' <path d="M0-62C-40-62-52-20-54 10S-62 40-72 50H72C62 40 56 30 54 10S40-62 0-62Z" fill="url(#gold)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <path d="M-76 50H76V60H-76Z" fill="url(#gold)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <circle cy="70" r="13" fill="url(#gold)" stroke="#5E3A0C" stroke-width="4"/>\n'
            ' <path d="M-4-62V-80H4V-62" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <path d="M-30-34Q-38 0-40 30" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="8"/>\n')
    write(m, 'bell', svg(defs, body))

    # A slice of watermelon.
    seeds = ''.join(f' <ellipse cx="{x}" cy="{y}" rx="4" ry="6.5" fill="#1A0606" transform="rotate({x // 3} {x} {y})"/>\n' for x, y in [(-40, 4), (-16, 16), (12, 16), (38, 4), (-2, 36), (24, 34), (-26, 34)])
    defs = [grad('flesh', [(0, '#FFB0B8'), (1, '#E8243F')]), grad('rind', [(0, '#8CFFB8'), (1, '#0B5E34')])]
    body = (shadow('M-84-20H84A84 84 0 0 1-84-20Z', 8) +
            ' <path d="M-84-24H84A84 84 0 0 1-84-24Z" fill="url(#rind)" stroke="#073D27" stroke-width="4"/>\n'
            ' <path d="M-72-24H72A72 72 0 0 1-72-24Z" fill="#F6FFF0"/>\n'
            ' <path d="M-66-24H66A66 66 0 0 1-66-24Z" fill="url(#flesh)"/>\n' + seeds +
            ' <path d="M-76-24H76" stroke="#fff" stroke-opacity=".6" stroke-width="4"/>\n')
    write(m, 'melon', svg(defs, body))

    # The lucky seven.
    defs = [grad('body', [(0, '#FFB3BF'), (.45, '#F0243F'), (1, '#7A0A1E')])]
    write(m, 'seven', svg(defs, layered('M-52-62H52L-6 64M-30 0H30', 'body', '#6E4410', 32)))

    # BAR: three gold plates stacked.
    defs = [grad('gold', [(0, '#FFF3C4'), (.35, '#F2C14E'), (.8, '#B9791F'), (1, '#6E4410')]), grad('ink', [(0, '#3A2A5E'), (1, '#120826')])]
    plates = ''
    for i, y in enumerate((-52, -10, 32)):
        plates += (f' <rect x="-74" y="{y}" width="148" height="34" rx="8" fill="url(#gold)" stroke="#5E3A0C" stroke-width="4"/>\n'
                   f' <rect x="-60" y="{y + 8}" width="120" height="18" rx="4" fill="url(#ink)"/>\n'
                   f' <path d="M-66 {y + 5}H66" stroke="#fff" stroke-opacity=".6" stroke-width="3"/>\n')
    write(m, 'bar', svg(defs, shadow('M-74-52H74V66H-74Z', 6) + plates))


# ---------------- Worlds behind the cabinets (1920 x 1080) ----------------

def world(defs, body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">\n <defs>\n  '
            + '\n  '.join(defs) + '\n  <filter id="haze" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="18"/></filter>\n </defs>\n'
            + body + '</svg>\n')

def backgrounds():
    import random
    rnd = random.Random(7)
    vignette = grad('vig', [(0, '#000000'), (1, '#000000')])

    # Vegas: a night skyline of towers lit by neon signs.
    towers = ''
    x = 0
    while x < 1920:
        w = rnd.randint(70, 150); h = rnd.randint(260, 620)
        towers += f' <rect x="{x}" y="{1080 - h}" width="{w}" height="{h}" fill="url(#tower)"/>\n'
        for wy in range(1080 - h + 24, 1060, 34):
            for wx in range(x + 12, x + w - 14, 22):
                if rnd.random() < 0.2:
                    towers += f' <rect x="{wx}" y="{wy}" width="10" height="14" fill="{rnd.choice(["#FFE08A", "#8AF0FF", "#FF9AD8"])}" opacity=".75"/>\n'
        x += w + rnd.randint(4, 20)
    signs = ''.join(f' <circle cx="{cx}" cy="{cy}" r="{r}" fill="{c}" opacity=".35" filter="url(#haze)"/>\n'
                    for cx, cy, r, c in [(180, 520, 120, '#FF3FB4'), (1740, 480, 140, '#39F3FF'), (420, 700, 90, '#FFD350'), (1520, 760, 110, '#B45CFF')])
    stars = ''.join(f' <circle cx="{rnd.randint(0, 1920)}" cy="{rnd.randint(0, 420)}" r="{rnd.choice([1.5, 2, 2.5])}" fill="#fff" opacity=".7"/>\n' for _ in range(60))
    defs = [grad('sky', [(0, '#07031A'), (.6, '#2A0E4A'), (1, '#5A1450')]), grad('tower', [(0, '#1A1238'), (1, '#0A0618')])]
    write('vegas', 'background', world(defs, ' <rect width="1920" height="1080" fill="url(#sky)"/>\n' + stars + signs + towers +
        ' <rect y="980" width="1920" height="100" fill="#05020E" opacity=".8"/>\n'))

    # Pharaoh: dusk over the desert, pyramids and palms, an obelisk.
    palms = ''
    for px, s_ in [(120, 1.1), (1800, 1.0), (1650, .7)]:
        palms += (f' <g transform="translate({px} 820) scale({s_})" fill="#2A0E2E">\n'
                  '  <path d="M-8 0Q0-180 20-300L30-300Q10-180 10 0Z"/>\n'
                  + ''.join(f'  <path d="M25-300Q{dx} {dy} {ex} {ey}Q{(dx + 25) // 2} {dy + 30} 25-290Z"/>\n' for dx, dy, ex, ey in [(-80, -360, -150, -280), (120, -370, 180, -270), (-40, -390, -110, -360), (80, -400, 150, -360), (10, -340, -40, -230)]) +
                  ' </g>\n')
    defs = [grad('sky', [(0, '#170B3E'), (.35, '#47196E'), (.6, '#B23A66'), (.8, '#F5863E'), (1, '#FFD27A')]),
            grad('sand', [(0, '#E79A48'), (1, '#8A4220')]), grad('lit', [(0, '#F7BE6E'), (1, '#C46A2E')]), grad('dark', [(0, '#9A4440'), (1, '#5E2638')])]
    pyramids = ''.join(f' <path d="M{x} 840L{x + w / 2} {840 - h}L{x + w / 2} 840Z" fill="url(#lit)"/>\n <path d="M{x + w / 2} {840 - h}L{x + w} 840H{x + w / 2}Z" fill="url(#dark)"/>\n'
                       for x, w, h in [(-60, 620, 360), (380, 420, 240), (1380, 640, 380), (1200, 300, 160)])
    write('pharaoh', 'background', world(defs, ' <rect width="1920" height="1080" fill="url(#sky)"/>\n'
        ' <circle cx="1600" cy="200" r="60" fill="#FFF3C4" opacity=".9"/><circle cx="1625" cy="185" r="56" fill="#47196E" opacity=".9"/>\n'
        ' <circle cx="420" cy="640" r="140" fill="#FFE2A0" opacity=".55" filter="url(#haze)"/>\n'
        + pyramids + ' <path d="M0 820Q480 780 960 830T1920 810V1080H0Z" fill="url(#sand)"/>\n' + palms +
        ' <path d="M1500 840L1515 420L1530 400L1545 420L1560 840Z" fill="#C46A2E" stroke="#5E2638" stroke-width="4"/>\n'))

    # Reravo Dede: a red lacquer hall hung with lanterns and gold clouds.
    lanterns = ''
    for lx, ly, r in [(90, 300, 1), (260, 180, .8), (1660, 200, .85), (1830, 320, 1), (120, 640, .7), (1800, 680, .75)]:
        lanterns += (f' <g transform="translate({lx} {ly}) scale({r})">\n  <path d="M0-300V-70" stroke="#3A0406" stroke-width="4"/>\n'
                     '  <circle r="110" fill="#FF8A3A" opacity=".35" filter="url(#haze)"/>\n'
                     '  <path d="M-40-70H40C95-50 95 50 40 70H-40C-95 50-95-50-40-70Z" fill="url(#paper)" stroke="#5E0408" stroke-width="5"/>\n'
                     '  <rect x="-44" y="-86" width="88" height="20" rx="5" fill="#F2C14E"/><rect x="-44" y="66" width="88" height="20" rx="5" fill="#F2C14E"/>\n'
                     '  <path d="M0 86V140" stroke="#F2C14E" stroke-width="6"/>\n </g>\n')
    clouds = ''.join(f' <path d="M{x} {y}q30-40 70-10q30-40 70 0q40 0 30 30h-170q-20-10 0-20z" fill="none" stroke="#F2C14E" stroke-opacity=".35" stroke-width="6"/>\n'
                     for x, y in [(200, 900), (1500, 920), (820, 70), (300, 480), (1540, 500)])
    defs = [grad('wall', [(0, '#5E0408'), (.5, '#A3120F'), (1, '#3A0406')]), grad('paper', [(0, '#FFD27A'), (.4, '#FF5A3A'), (1, '#8E0A10')], radial=True)]
    panels = ''.join(f' <rect x="{x}" y="60" width="300" height="960" rx="20" fill="none" stroke="#F2C14E" stroke-opacity=".18" stroke-width="6"/>\n' for x in range(30, 1920, 380))
    write('reravo_dede', 'background', world(defs, ' <rect width="1920" height="1080" fill="url(#wall)"/>\n' + panels + clouds + lanterns +
        ' <rect y="1000" width="1920" height="80" fill="#2A0204"/>\n'))

    # The offline machine: a chrome-and-cherry diner wall in candy stripes.
    stripes = ''.join(f' <rect x="{x}" width="60" height="1080" fill="#FFF3DA" opacity=".28"/>\n' for x in range(0, 1920, 120))
    defs = [grad('wall', [(0, '#1FB5A8'), (1, '#0A5E64')]), grad('chrome', [(0, '#FFFFFF'), (.5, '#9AA8BE'), (1, '#3A4456')])]
    write('classic7', 'background', world(defs, ' <rect width="1920" height="1080" fill="url(#wall)"/>\n' + stripes +
        ' <rect y="880" width="1920" height="30" fill="url(#chrome)"/>\n'
        ' <rect y="910" width="1920" height="170" fill="#F0445E"/>\n'
        + ''.join(f' <rect x="{x}" y="910" width="80" height="170" fill="#FFF3DA" opacity=".9"/>\n' for x in range(0, 1920, 160)) +
        ''.join(f' <circle cx="{x}" cy="{y}" r="{r}" fill="#FFF3C4" opacity=".35" filter="url(#haze)"/>\n' for x, y, r in [(200, 200, 140), (1720, 220, 150)])))

if __name__ == '__main__':
    for machine in sys.argv[1:] or ['vegas', 'pharaoh', 'reravo_dede', 'classic7', 'backgrounds']:
        globals()[machine]()
