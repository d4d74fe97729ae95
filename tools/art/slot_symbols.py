#!/usr/bin/env python3
"""Writes the reel symbols of the classic machines as SVG (assets/art/slots/<machine>/*.svg).

Every symbol is drawn on a 200 x 200 box centred on 0, with volume: a gradient body, a dark rim, a highlight and
a cast shadow. The card ranks share one set of serif capitals, drawn as outlines (never as text), and each machine
dresses them in its own materials: jewels set in gold over a lotus, neon in chrome over a suit sign, lacquer edged in
gold under a tassel. Special symbols keep a banner from y 62 to 96, on which the game writes their word.
Run from the repository: python3 tools/art/slot_symbols.py [vegas pharaoh reravo_dede classic7 backgrounds]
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
            + '\n  '.join(dict.fromkeys(defs)) +
            '\n  <filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="5"/></filter>'
            '\n  <filter id="glow" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="7"/></filter>'
            '\n </defs>\n <g transform="translate(100 100)">\n' + body + ' </g>\n</svg>\n')

def shadow(d, dy=8):
    return f' <path d="{d}" fill="#000" fill-opacity=".45" transform="translate(0 {dy})" filter="url(#soft)"/>\n'

def layered(d, body, rim, width=20, glow=None):
    """A stroke-drawn shape: cast shadow, dark rim, gradient body and a thin highlight."""
    out = f' <path d="{d}" fill="none" stroke="#000" stroke-opacity=".4" stroke-width="{width + 14}" transform="translate(0 7)" filter="url(#soft)"/>\n'
    if glow:
        out += f' <path d="{d}" fill="none" stroke="{glow}" stroke-opacity=".55" stroke-width="{width + 26}" filter="url(#soft)"/>\n'
    out += f' <path d="{d}" fill="none" stroke="{rim}" stroke-width="{width + 10}"/>\n'
    out += f' <path d="{d}" fill="none" stroke="url(#{body})" stroke-width="{width}"/>\n'
    out += f' <path d="{d}" fill="none" stroke="#fff" stroke-opacity=".6" stroke-width="{max(3, width // 5)}" transform="translate(-2 -4)"/>\n'
    return out

# ---- Shared materials: one set of gradients every symbol may call on by name ----

LIB = {
    'gold': '<linearGradient id="gold" x2="0" y2="1"><stop offset="0" stop-color="#FFF3C4"/><stop offset=".35" stop-color="#F2C14E"/><stop offset=".8" stop-color="#B9791F"/><stop offset="1" stop-color="#8A5614"/></linearGradient>',
    'gold-rim': '<linearGradient id="gold-rim" x2="0.55" y2="1"><stop offset="0" stop-color="#FFF3C4"/><stop offset=".16" stop-color="#F2C14E"/><stop offset=".36" stop-color="#B9791F"/><stop offset=".52" stop-color="#FFF3C4"/><stop offset=".64" stop-color="#F2C14E"/><stop offset=".84" stop-color="#B9791F"/><stop offset="1" stop-color="#6E4410"/></linearGradient>',
    'gold-text': '<linearGradient id="gold-text" x2="0" y2="1"><stop offset="0" stop-color="#FFFDF0"/><stop offset=".3" stop-color="#FFF3C4"/><stop offset=".55" stop-color="#F7CB58"/><stop offset=".75" stop-color="#D9932A"/><stop offset="1" stop-color="#F2C14E"/></linearGradient>',
    'gold-round': '<linearGradient id="gold-round" x2="1" y2="0"><stop offset="0" stop-color="#6E4410"/><stop offset=".2" stop-color="#F2C14E"/><stop offset=".36" stop-color="#FFF3C4"/><stop offset=".55" stop-color="#F2C14E"/><stop offset=".8" stop-color="#B9791F"/><stop offset="1" stop-color="#6E4410"/></linearGradient>',
    'gold-ball': '<radialGradient id="gold-ball" cx="0.38" cy="0.28" r="0.8"><stop offset="0" stop-color="#FFFDF0"/><stop offset=".3" stop-color="#FFDD75"/><stop offset=".7" stop-color="#E0A232"/><stop offset="1" stop-color="#8A5614"/></radialGradient>',
    'star-gold': '<linearGradient id="star-gold" x2="0" y2="1"><stop offset="0" stop-color="#FFF3C4"/><stop offset=".45" stop-color="#FFD350"/><stop offset="1" stop-color="#F0A424"/></linearGradient>',
    'chrome': '<linearGradient id="chrome" x2="0" y2="1"><stop offset="0" stop-color="#fff"/><stop offset=".45" stop-color="#B9BFD6"/><stop offset=".55" stop-color="#5A5F7E"/><stop offset="1" stop-color="#DDE2F2"/></linearGradient>',
    'ruby': '<linearGradient id="ruby" x2="0" y2="1"><stop offset="0" stop-color="#FF7C8C"/><stop offset=".28" stop-color="#F0445E"/><stop offset="1" stop-color="#A3122F"/></linearGradient>',
    'ruby-ball': '<radialGradient id="ruby-ball" cx="0.4" cy="0.28" r="0.78"><stop offset="0" stop-color="#FF7C8C"/><stop offset=".4" stop-color="#F0445E"/><stop offset="1" stop-color="#A3122F"/></radialGradient>',
    'emerald': '<linearGradient id="emerald" x2="0" y2="1"><stop offset="0" stop-color="#7CF0B8"/><stop offset=".28" stop-color="#35D08A"/><stop offset="1" stop-color="#0B7A4B"/></linearGradient>',
    'emerald-ball': '<radialGradient id="emerald-ball" cx="0.4" cy="0.28" r="0.78"><stop offset="0" stop-color="#7CF0B8"/><stop offset=".4" stop-color="#35D08A"/><stop offset="1" stop-color="#0B7A4B"/></radialGradient>',
    'lapis': '<linearGradient id="lapis" x2="0" y2="1"><stop offset="0" stop-color="#5C9BFF"/><stop offset=".28" stop-color="#2757CF"/><stop offset="1" stop-color="#0F2370"/></linearGradient>',
    'lapis-ball': '<radialGradient id="lapis-ball" cx="0.4" cy="0.28" r="0.78"><stop offset="0" stop-color="#5C9BFF"/><stop offset=".4" stop-color="#2757CF"/><stop offset="1" stop-color="#0F2370"/></radialGradient>',
    'turquoise': '<linearGradient id="turquoise" x2="0" y2="1"><stop offset="0" stop-color="#A8FFF2"/><stop offset=".28" stop-color="#27CFC6"/><stop offset="1" stop-color="#086E80"/></linearGradient>',
    'turquoise-ball': '<radialGradient id="turquoise-ball" cx="0.4" cy="0.28" r="0.78"><stop offset="0" stop-color="#A8FFF2"/><stop offset=".4" stop-color="#27CFC6"/><stop offset="1" stop-color="#086E80"/></radialGradient>',
    'violet': '<linearGradient id="violet" x2="0" y2="1"><stop offset="0" stop-color="#E79BFF"/><stop offset=".28" stop-color="#B046E8"/><stop offset="1" stop-color="#5A1596"/></linearGradient>',
    'amber': '<linearGradient id="amber" x2="0" y2="1"><stop offset="0" stop-color="#FFD27A"/><stop offset=".28" stop-color="#FF9424"/><stop offset="1" stop-color="#C24A08"/></linearGradient>',
    'ivory': '<linearGradient id="ivory" x2="0" y2="1"><stop offset="0" stop-color="#FFFFFF"/><stop offset=".3" stop-color="#FBF5E6"/><stop offset="1" stop-color="#EADBB8"/></linearGradient>',
    'jade': '<linearGradient id="jade" x2="0" y2="1"><stop offset="0" stop-color="#C8FFD8"/><stop offset=".3" stop-color="#3CC27A"/><stop offset="1" stop-color="#0A5A34"/></linearGradient>',
    'lacquer': '<linearGradient id="lacquer" x2="0" y2="1"><stop offset="0" stop-color="#FF9A80"/><stop offset=".3" stop-color="#E8281E"/><stop offset="1" stop-color="#7A0608"/></linearGradient>',
    'ink': '<linearGradient id="ink" x2="0" y2="1"><stop offset="0" stop-color="#5A5A6E"/><stop offset=".3" stop-color="#24222E"/><stop offset="1" stop-color="#08060C"/></linearGradient>',
    'shade-round': '<linearGradient id="shade-round" x2="1" y2="0"><stop offset="0" stop-color="#1A0500" stop-opacity=".6"/><stop offset=".2" stop-color="#1A0500" stop-opacity="0"/><stop offset=".34" stop-color="#fff" stop-opacity=".28"/><stop offset=".55" stop-color="#1A0500" stop-opacity="0"/><stop offset="1" stop-color="#1A0500" stop-opacity=".7"/></linearGradient>',
    'glow-gold': '<radialGradient id="glow-gold" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF3C4" stop-opacity=".95"/><stop offset=".35" stop-color="#FFC94A" stop-opacity=".5"/><stop offset="1" stop-color="#FF9A1F" stop-opacity="0"/></radialGradient>',
    'glow-cyan': '<radialGradient id="glow-cyan" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#B8FFF6" stop-opacity=".8"/><stop offset=".45" stop-color="#27CFC6" stop-opacity=".35"/><stop offset="1" stop-color="#27CFC6" stop-opacity="0"/></radialGradient>',
    'glow-pink': '<radialGradient id="glow-pink" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FF7AC8" stop-opacity=".6"/><stop offset=".5" stop-color="#B43CD8" stop-opacity=".22"/><stop offset="1" stop-color="#8A2BD0" stop-opacity="0"/></radialGradient>',
    'glow-dark': '<radialGradient id="glow-dark" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#05010C" stop-opacity=".8"/><stop offset=".5" stop-color="#05010C" stop-opacity=".5"/><stop offset="1" stop-color="#05010C" stop-opacity="0"/></radialGradient>',
    # Glass: the top of a shape catches the light, the lower half stays its own colour.
    'gloss': '<linearGradient id="gloss" x2="0" y2="1"><stop offset="0" stop-color="#fff" stop-opacity=".7"/><stop offset=".42" stop-color="#fff" stop-opacity=".14"/><stop offset=".48" stop-color="#fff" stop-opacity="0"/></linearGradient>',
}

def lib(*names):
    return [LIB[n] for n in names]

def neon(id, light, mid, deep):
    return grad(id, [(0, light), (.3, mid), (1, deep)])

# Card ranks as serif capitals, about 140 high and centred on 0 (10 is wider).
GLYPHS = {
    'ace': 'M-26-68H18L56 48Q60 58 72 60V68H14V60Q26 58 23 48L17 30H-25L-31 48Q-34 58-20 60V68H-70V60Q-58 58-54 48L-18-52Q-16-60-26-62ZM-4-32L-19 12H11Z',
    'king': 'M-62-68H-4V-60Q-17-59-17-48V-8L20-48Q28-58 14-60V-68H64V-60Q52-58 44-49L13-17L54 48Q61 58 72 60V68H12V60Q24 58 18 48L-9 5L-17 13V48Q-17 59-4 60V68H-62V60Q-49 59-49 48V-48Q-49-59-62-60Z',
    'queen': 'M0-70C40-70 64-42 64-4Q64 30 42 48Q58 60 76 52Q72 80 44 78Q24 76 12 61C-36 68-64 36-64-4C-64-42-40-70 0-70ZM-29 -4a29 47 0 1 0 58 0a29 47 0 1 0 -58 0Z',
    'jack': 'M-14-68H52V-60Q37-59 37-48V22Q37 70-10 70Q-52 70-52 36Q-52 16-33 16Q-16 16-16 32Q-16 42-24 46Q-20 54-11 53Q3 52 3 28V-48Q3-59-14-60Z',
    'ten': 'M-80-46L-46-68H-28V48Q-28 59-16 60V68H-72V60Q-58 59-58 48V-38L-78-34ZM-8 0a44 69 0 1 0 88 0a44 69 0 1 0 -88 0ZM21 0a15 49 0 1 0 30 0a15 49 0 1 0 -30 0Z',
}
# Where each capital leaves room for a small jewel.
PIP_AT = {'ace': (-2, -46), 'king': (-33, 0), 'queen': (0, -4), 'jack': (20, -30), 'ten': (-43, 4)}

SUITS = {
    'diamond': 'M0-23Q8-10 18 0Q8 10 0 23Q-8 10-18 0Q-8-10 0-23Z',
    'club': 'M-6-3A11 11 0 1 1 6-3A11 11 0 1 1 2 11Q4 19 9 23H-9Q-4 19-2 11A11 11 0 1 1-6-3Z',
    'heart': 'M0 22C-10 12-24 4-24-8C-24-18-12-24 0-12C12-24 24-18 24-8C24 4 10 12 0 22Z',
    'spade': 'M0-24C-6-12-24-4-24 8C-24 18-12 22-3 14L-8 26H8L3 14C12 22 24 18 24 8C24-4 6-12 0-24Z',
}

SEVEN = 'M-58-68H62V-46Q24-6 14 68H-30Q-20 6 22-42H-32L-36-30H-58Z'

def sparkle(x, y, s=1.0):
    return (f' <g transform="translate({x} {y}) scale({s})"><circle r="15" fill="url(#glow-gold)"/>'
            '<path d="M0-20Q2-2 20 0Q2 2 0 20Q-2 2-20 0Q-2-2 0-20Z" fill="#fff"/></g>\n')

def carved(d, fill, outline, rim, scale=0.9, dy=-6, halo=None, extra=''):
    """A capital in relief: cast shadow, dark outline, metal rim, coloured body and a glass highlight."""
    out = f' <g transform="translate(0 {dy}) scale({scale})">\n'
    out += f'  <defs><path id="glyph" d="{d}" fill-rule="evenodd"/></defs>\n'
    out += '  <use href="#glyph" fill="#000" fill-opacity=".55" stroke="#000" stroke-opacity=".55" stroke-width="16" transform="translate(0 10)" filter="url(#soft)"/>\n'
    if halo:
        out += f'  <use href="#glyph" fill="none" stroke="{halo}" stroke-width="26" filter="url(#glow)"/>\n'
    out += (f'  <use href="#glyph" fill="{outline}" stroke="{outline}" stroke-width="15"/>\n'
            f'  <use href="#glyph" fill="url(#{rim})" stroke="url(#{rim})" stroke-width="9"/>\n'
            f'  <use href="#glyph" fill="url(#body)" stroke="{outline}" stroke-width="1.5"/>\n'
            '  <use href="#glyph" fill="url(#gloss)"/>\n' + extra + ' </g>\n')
    return out

def card(name, body_grad, outline, rim, ornament, pip, halo=None, defs=()):
    px, py = PIP_AT[name]
    pip_svg = f'  <path d="{SUITS[pip[0]]}" fill="{pip[1]}" stroke="{outline}" stroke-width="2.5" transform="translate({px} {py}) scale(.5)"/>\n' if pip else ''
    all_defs = [body_grad] + lib('gloss', 'glow-gold', rim) + list(defs) + ornament[0]
    body = carved(GLYPHS[name], 'url(#body)', outline, rim, 0.86 if name == 'ten' else 0.9, halo=halo, extra=pip_svg)
    return svg(all_defs, body + ornament[1])

# ---- Ornaments under the letters ----

def lotus():
    petal = 'M0 0Q-15-24 0-52Q15-24 0 0Z'
    body = (' <g transform="translate(0 82) scale(.58)">\n'
            + ''.join(f'  <path d="{petal}" fill="url(#{g})" stroke="#F2C14E" stroke-width="3" transform="rotate({a})"/>\n'
                      for g, a in [('lapis', -72), ('lapis', 72), ('turquoise', -38), ('turquoise', 38), ('ruby', 0)])
            + '  <circle r="8" fill="url(#gold-ball)" stroke="#4A2708" stroke-width="2"/>\n </g>\n')
    return lib('lapis', 'turquoise', 'ruby', 'gold-ball'), body

def neon_pip(suit, colour):
    """A neon suit sign under a Vegas card rank."""
    d = SUITS[suit]
    body = (f' <g transform="translate(0 80) scale(.62)">\n'
            f'  <path d="{d}" fill="none" stroke="{colour}" stroke-width="12" filter="url(#glow)"/>\n'
            f'  <path d="{d}" fill="url(#chrome)" stroke="#1A1030" stroke-width="3"/>\n'
            f'  <path d="{d}" fill="none" stroke="{colour}" stroke-width="4" transform="scale(.62)"/>\n </g>\n')
    return lib('chrome'), body

def tassel():
    body = (' <g transform="translate(0 74)">\n'
            '  <path d="M-36 0Q-18-8 0 0T36 0" fill="none" stroke="#5E0408" stroke-width="9"/>\n'
            '  <path d="M-36 0Q-18-8 0 0T36 0" fill="none" stroke="url(#gold)" stroke-width="4.5"/>\n'
            '  <path d="M-7 8L-11 26H11L7 8Z" fill="url(#lacquer)" stroke="#5E0408" stroke-width="2.5"/>\n'
            '  <path d="M-6 12V24M0 12V25M6 12V24" stroke="#FFB0A0" stroke-width="1.5" stroke-opacity=".7"/>\n'
            '  <circle r="10" fill="url(#gold-ball)" stroke="#5E0408" stroke-width="2.5"/>\n'
            '  <path d="M-5 0H5M0-5V5" stroke="#8A5614" stroke-width="2.5"/>\n </g>\n')
    return lib('gold', 'gold-ball', 'lacquer'), body

# ---- Shared illustrations ----

def ribbon(colour_top, colour_low, y=62):
    """A banner under a special symbol in two colours of its own; the game writes its word on it."""
    return [grad('ribbon', [(0, colour_top), (1, colour_low)]), LIB['gold-rim']], gem_ribbon('ribbon', 78, y)

def gem_ribbon(fill, half, y=62, rim='gold-rim'):
    """A jewelled banner under a special symbol, edged in gold; the game writes its word on it."""
    return (f' <path d="M-{half} {y}H{half}l10 17-10 17H-{half}l-10-17Z" fill="#000" fill-opacity=".5" transform="translate(0 6)" filter="url(#glow)"/>\n'
            f' <path d="M-{half} {y}H{half}l10 17-10 17H-{half}l-10-17Z" fill="url(#{fill})" stroke="url(#{rim})" stroke-width="4"/>\n'
            f' <path d="M-{half - 4} {y + 5}H{half - 4}" stroke="#fff" stroke-opacity=".45" stroke-width="3"/>\n')

def treasure_defs():
    return lib('gold', 'gold-rim', 'gold-round', 'gold-ball', 'ruby', 'emerald', 'shade-round', 'glow-gold', 'glow-pink', 'violet')

def treasure(wood):
    """An open chest brimming with coins and gems."""
    coin = ('<path d="M-24 0V7A24 10 0 0 0 24 7V0Z" fill="url(#gold-round)" stroke="#6E4410" stroke-width="1"/>'
            '<ellipse rx="24" ry="10" fill="url(#gold-ball)" stroke="#8A5614" stroke-width="1"/>'
            '<ellipse rx="16" ry="6" fill="none" stroke="#B9791F" stroke-width="1.4"/>')
    heap = (' <g transform="translate(0 -10) scale(.84)">\n  <path d="M-78 6Q-50-34 0-46Q50-34 78 6Z" fill="url(#gold)"/>\n'
            + ''.join(f'  <g transform="translate({x} {y}) rotate({r}) scale(.76)">{coin}</g>\n' for x, y, r in
                      [(-15.5, -46, -18), (15.5, -45, 6), (-29, -33, -20), (-3, -32, 11), (26, -27, 24), (-57, -16, 9), (-26, -17, -7), (3, -20, -18),
                       (26, -18, -23), (57, -12, -8), (-64.5, 0, -12), (-42.5, -2, -6), (-11.5, 0, 22), (16.5, 0, -1), (37.5, 2, 14), (66.5, 3, 0)])
            + ' </g>\n')
    def gem(g, t):
        return (f' <g transform="{t}"><path d="M-24-26H24L42-6L0 40L-42-6Z" fill="url(#{g})" stroke="#1A0A2A" stroke-width="2"/>'
                '<path d="M-24-26L-16-6H-42ZM0-26L16-6H-16Z" fill="#fff" fill-opacity=".55"/><path d="M-16-6H16L0 40Z" fill="#fff" fill-opacity=".25"/>'
                '<path d="M16-6H42L0 40ZM24-26L16-6L0-26Z" fill="#12043A" fill-opacity=".28"/></g>\n')
    return (' <circle cy="-6" r="100" fill="url(#glow-pink)"/>\n'
            ' <path d="M-76 4H76L70 66H-70Z" fill="#000" fill-opacity=".55" transform="translate(0 12)" filter="url(#soft)"/>\n'
            ' <g transform="translate(0 -8) scale(.98)">\n'
            '  <path d="M-70-8L-78-56Q-76-80-52-82H52Q76-80 78-56L70-8Z" fill="url(#gold-rim)" stroke="#4A2708" stroke-width="3"/>\n'
            f'  <path d="M-60-10L-66-54Q-65-69-50-70H50Q65-69 66-54L60-10Z" fill="url(#{wood})" stroke="#4A2708" stroke-width="2"/>\n'
            '  <path d="M-60-10L-66-54Q-65-69-50-70H50Q65-69 66-54L60-10Z" fill="#1A0500" fill-opacity=".35"/>\n'
            '  <ellipse cy="-26" rx="92" ry="62" fill="url(#glow-gold)"/>\n'
            + heap + gem('ruby', 'translate(-34 -24) rotate(-20) scale(.36)') + gem('emerald', 'translate(32 -26) rotate(18) scale(.34)') +
            f'  <path d="M-76 4H76L70 66H-70Z" fill="url(#{wood})" stroke="#4A2708" stroke-width="3"/>\n'
            '  <path d="M-72 26H72M-70 46H70" fill="none" stroke="#1A0500" stroke-width="2" stroke-opacity=".35"/>\n'
            '  <path d="M-76 4H76L70 66H-70Z" fill="url(#shade-round)" fill-opacity=".6"/>\n'
            '  <rect x="-60" y="4" width="16" height="62" fill="url(#gold-round)" stroke="#4A2708" stroke-width="1.5"/>\n'
            '  <rect x="44" y="4" width="16" height="62" fill="url(#gold-round)" stroke="#4A2708" stroke-width="1.5"/>\n'
            '  <circle cx="-52" cy="26" r="2.6" fill="#4A2708"/><circle cx="-52" cy="46" r="2.6" fill="#4A2708"/>\n'
            '  <circle cx="52" cy="26" r="2.6" fill="#4A2708"/><circle cx="52" cy="46" r="2.6" fill="#4A2708"/>\n'
            '  <rect x="-82" y="-4" width="164" height="17" rx="5" fill="url(#gold)" stroke="#4A2708" stroke-width="2"/>\n'
            '  <rect x="-76" y="58" width="152" height="14" rx="5" fill="url(#gold)" stroke="#4A2708" stroke-width="2"/>\n'
            '  <path d="M-19 0H19V28Q14 42 0 47Q-14 42-19 28Z" fill="url(#gold-ball)" stroke="#4A2708" stroke-width="2"/>\n'
            '  <path d="M-3 22A6.5 6.5 0 1 1 3 22L5 34H-5Z" fill="#4A2708"/>\n </g>\n'
            + sparkle(-52, -56, .7) + sparkle(44, -64, .5))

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
    # Neon capitals in chrome frames, each with its lit suit sign.
    neon_cards = {'ten': (('#C8FFFF', '#39F3FF', '#0A6E9E'), 'club'), 'jack': (('#FFE3A6', '#FF9A1F', '#A34A00'), 'diamond'),
                  'queen': (('#D7FFB8', '#6BFF4A', '#168A1E'), 'heart'), 'king': (('#F0D0FF', '#B45CFF', '#4A1690'), 'spade'),
                  'ace': (('#FFC2E6', '#FF3FB4', '#8E0A5A'), 'diamond')}
    for name, (colours, suit) in neon_cards.items():
        write(m, name, card(name, neon('body', *colours), '#1A1030', 'chrome', neon_pip(suit, colours[1]), None, halo=colours[1]))

    # Two red dice in three-quarter view, their edges softened and their pips set in each face's plane.
    layouts = {1: [(50, 50)], 2: [(27, 27), (73, 73)], 3: [(25, 25), (50, 50), (75, 75)], 4: [(27, 27), (73, 27), (27, 73), (73, 73)],
               5: [(25, 25), (75, 25), (50, 50), (25, 75), (75, 75)], 6: [(27, 22), (73, 22), (27, 50), (73, 50), (27, 78), (73, 78)]}
    faces = {'top': ('matrix(.34 -.14 .34 .14 -34 -8)', 'dieTop'), 'left': ('matrix(.34 .14 0 .44 -34 -8)', 'dieLeft'),
             'right': ('matrix(.34 -.14 0 .44 0 6)', 'dieRight')}

    def die(x, y, s, rot, counts):
        out = f' <g transform="translate({x} {y}) rotate({rot}) scale({s})">\n'
        out += '  <path d="M-34-8L0-22 34-8V36L0 50-34 36Z" fill="#4A0210" stroke="#4A0210" stroke-width="9"/>\n'
        for face, count in zip(('top', 'left', 'right'), counts):
            matrix, fill = faces[face]
            out += (f'  <g transform="{matrix}"><rect x="3" y="3" width="94" height="94" rx="14" fill="url(#{fill})" stroke="url(#{fill})" stroke-width="3"/>'
                    + ''.join(f'<circle cx="{px}" cy="{py}" r="10" fill="#5E0414"/><circle cx="{px}" cy="{py + 1.5}" r="8.5" fill="#FFF8F0"/>' for px, py in layouts[count])
                    + '</g>\n')
        out += ('  <path d="M-30-9L0-21 30-9" fill="none" stroke="#fff" stroke-opacity=".75" stroke-width="2.5"/>\n'
                '  <path d="M-32-4L-32 30" stroke="#fff" stroke-opacity=".35" stroke-width="2"/>\n </g>\n')
        return out
    defs = [grad('dieTop', [(0, '#FFA0AE'), (1, '#F0445E')]), grad('dieLeft', [(0, '#F03A55'), (1, '#9A0C26')]),
            grad('dieRight', [(0, '#C21C36'), (1, '#5E0414')])]
    body = (' <circle cy="0" r="96" fill="url(#glow-pink)"/>\n'
            + shadow('M-86 40H86L66 74H-66Z', 0) + die(-32, -26, 1.42, -12, (1, 5, 3)) + die(38, 4, 1.18, 14, (4, 6, 2)))
    write(m, 'dice', svg(defs + lib('glow-pink'), body))

    # A blue high-stakes chip, seen a little from above.
    spots = ''.join(f'<rect x="-8" y="-76" width="16" height="22" rx="3" fill="#FBF5E6" transform="rotate({a})"/>' for a in range(0, 360, 45))
    defs = [grad('chipFace', [(0, '#8CC0FF'), (.55, '#2E6ADB'), (1, '#0E2A78')], radial=True),
            grad('chipEdge', [(0, '#1E4AB0'), (1, '#081848')]), grad('chipGold', [(0, '#FFF3C4'), (.4, '#F2C14E'), (1, '#8A5614')])]
    body = (' <circle r="96" fill="url(#glow-cyan)"/>\n' + shadow('M-76 0A76 52 0 1 0 76 0A76 52 0 1 0-76 0', 26) +
            ' <g transform="scale(1 .78)">\n'
            '  <ellipse cy="24" rx="78" ry="78" fill="url(#chipEdge)"/>\n'
            '  <circle r="78" fill="url(#chipFace)" stroke="#081848" stroke-width="4"/>\n'
            f'  {spots}\n'
            '  <circle r="46" fill="url(#chipGold)" stroke="#6E4410" stroke-width="4"/>\n'
            '  <circle r="36" fill="#1A3C96" stroke="#FFF3C4" stroke-width="3"/>\n'
            f'  <path d="{star(26, 11)}" fill="url(#chipGold)"/>\n'
            '  <path d="M-60-40A78 78 0 0 1 20-74" fill="none" stroke="#fff" stroke-opacity=".55" stroke-width="6"/>\n </g>\n')
    write(m, 'chip', svg(defs + lib('glow-cyan'), body + sparkle(50, -40, .7)))

    # The lucky seven: a red neon figure in a chrome frame.
    body = carved(SEVEN, 'url(#body)', '#1A1030', 'chrome', 1.0, dy=0, halo='#FF2E55',
                  extra='  <path d="M-50-60H54" stroke="#fff" stroke-width="3" stroke-opacity=".8"/>\n') + sparkle(50, -58, .8)
    write(m, 'seven', svg([neon('body', '#FFB3BF', '#FF2E55', '#8E0A22')] + lib('chrome', 'gloss', 'glow-gold'), body))

    # A brilliant-cut diamond throwing light.
    crown = [('M-46-56H-20L-30-22H-78Z', 'gA'), ('M-20-56H20L30-22H-30Z', 'gB'), ('M20-56H46L78-22H30Z', 'gA'),
             ('M-78-22H-30L0 80Z', 'gC'), ('M-30-22H30L0 80Z', 'gB'), ('M30-22H78L0 80Z', 'gD')]
    body = (' <circle cy="0" r="96" fill="url(#glow-cyan)"/>\n'
            ' <path d="M-46-56H46L78-22L0 80L-78-22Z" fill="#000" fill-opacity=".5" transform="translate(0 10)" filter="url(#soft)"/>\n'
            + ''.join(f' <path d="{d}" fill="url(#{g})"/>\n' for d, g in crown) +
            ' <path d="M-46-56H46L78-22L0 80L-78-22Z" fill="none" stroke="#0B2A7A" stroke-width="4"/>\n'
            ' <path d="M-78-22H78M-20-56L-30-22 0 80 30-22 20-56M-46-56L-30-22M46-56L30-22" fill="none" stroke="#0B2A7A" stroke-width="2.5" stroke-opacity=".8"/>\n'
            ' <path d="M-44-52H44" stroke="#fff" stroke-width="3" stroke-opacity=".9"/>\n'
            ' <path d="M-70-24L-36 14" stroke="#fff" stroke-width="3" stroke-opacity=".6"/>\n'
            + sparkle(-42, -48, 1.0) + sparkle(52, 4, .7) + sparkle(10, -30, .45))
    defs = [grad('gA', [(0, '#F2FFFF'), (1, '#8FE8FF')]), grad('gB', [(0, '#BFF6FF'), (1, '#2EA8FF')]),
            grad('gC', [(0, '#6FD8FF'), (1, '#1C5FD8')]), grad('gD', [(0, '#2E7CE8'), (1, '#0B2A7A')])]
    write(m, 'diamond', svg(defs + lib('glow-cyan', 'glow-gold'), body))

    # Wild: a gold star in a ring of chrome and pink neon.
    ring = 'M-66-10A66 66 0 1 0 66-10A66 66 0 1 0-66-10Z'
    body = (' <circle cy="-10" r="98" fill="url(#glow-pink)"/>\n <g transform="translate(0 -14) scale(1.14) translate(0 12)">\n'
            f' <path d="{ring}" fill="#000" fill-opacity=".55" transform="translate(0 10)" filter="url(#soft)"/>\n'
            ' <circle cy="-10" r="68" fill="url(#chrome)" stroke="#1A1030" stroke-width="5"/>\n'
            ' <circle cy="-10" r="56" fill="url(#night)" stroke="#1A1030" stroke-width="3"/>\n'
            ' <circle cy="-10" r="50" fill="none" stroke="#FF3FB4" stroke-width="9" filter="url(#glow)"/>\n'
            ' <circle cy="-10" r="50" fill="none" stroke="#FFD0F0" stroke-width="3"/>\n'
            + ''.join(f' <circle cx="{62 * __import__("math").cos(a * 0.5236):.1f}" cy="{-10 + 62 * __import__("math").sin(a * 0.5236):.1f}" r="3.2" fill="#FFF3C4"/>\n' for a in range(12)) +
            f' <path d="{star(46, 19)}" transform="translate(0 -10)" fill="#8A5614"/>\n'
            f' <path d="{star(42, 18)}" transform="translate(0 -12)" fill="url(#star-gold)" stroke="#6E4410" stroke-width="2.5"/>\n'
            f' <path d="{star(42, 18)}" transform="translate(0 -12)" fill="url(#gloss)"/>\n'
            + ' </g>\n' + sparkle(50, -66, .8) + gem_ribbon('pink', 62, rim='chrome'))
    defs = [neon('pink', '#FFB0E0', '#FF3FB4', '#8E0A5A'), grad('night', [(0, '#3A1A6E'), (1, '#0A0418')], radial=True)]
    write(m, 'wild', svg(defs + lib('glow-pink', 'chrome', 'star-gold', 'gloss', 'glow-gold'), body))

    # Free spins: a golden horseshoe with stars.
    body = (' <circle cy="-16" r="92" fill="url(#glow-gold)" fill-opacity=".8"/>\n'
            ' <g transform="translate(0 -14)">\n' + layered('M-44 52C-64 10-56-50 0-52S64 10 44 52', 'gold', '#6E4410', 26) +
            ''.join(f'  <circle cx="{x}" cy="{y}" r="4.5" fill="#6E4410"/>\n' for x, y in [(-50, 30), (-55, -6), (-40, -36), (50, 30), (55, -6), (40, -36)]) +
            f'  <path d="{star(20, 8)}" fill="url(#star-gold)" stroke="#6E4410" stroke-width="2" transform="translate(0 -2)"/>\n </g>\n'
            + sparkle(-58, -64, .7) + gem_ribbon('emerald', 92, rim='chrome'))
    write(m, 'freespin', svg(lib('gold', 'glow-gold', 'star-gold', 'emerald', 'chrome'), body))

    # Micro-game (higher or lower): two cards fanned, with an up and a down arrow.
    defs = [grad('paper', [(0, '#FFFFFF'), (1, '#E6DCC4')]), grad('arrowUp', [(0, '#8CFFB8'), (1, '#0B7A4B')]),
            grad('arrowDown', [(0, '#FF8A9A'), (1, '#A3122F')])]
    card_shape = 'M-34-50H34Q42-50 42-42V42Q42 50 34 50H-34Q-42 50-42 42V-42Q-42-50-34-50Z'
    body = (' <circle cy="-12" r="92" fill="url(#glow-pink)"/>\n'
            f' <path d="{card_shape}" fill="#000" fill-opacity=".5" transform="translate(-18 -2) rotate(-14)" filter="url(#soft)"/>\n'
            f' <path d="{card_shape}" fill="url(#paper)" stroke="#2A1B3D" stroke-width="4" transform="translate(-22 -14) rotate(-14)"/>\n'
            f' <path d="{card_shape}" fill="url(#paper)" stroke="#2A1B3D" stroke-width="4" transform="translate(22 -10) rotate(10)"/>\n'
            ' <path d="M-22-44L-2-18H-14V8H-30V-18H-42Z" fill="url(#arrowUp)" stroke="#073D27" stroke-width="3" transform="rotate(-14 -22 -14)"/>\n'
            ' <path d="M22 24L2-2H14V-28H30V-2H42Z" fill="url(#arrowDown)" stroke="#4A0210" stroke-width="3" transform="rotate(10 22 -10)"/>\n'
            + gem_ribbon('violet', 68, rim='chrome'))
    write(m, 'minigame', svg(defs + lib('glow-pink', 'violet', 'chrome'), body))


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
    # Jewelled capitals in gold, each over a lotus.
    jewels = {'ten': 'turquoise', 'jack': 'amber', 'queen': 'emerald', 'king': 'violet', 'ace': 'ruby'}
    for name, jewel in jewels.items():
        body = LIB[jewel].replace(f'id="{jewel}"', 'id="body"')
        write(m, name, card(name, body, '#4A2708', 'gold-rim', lotus(), ('diamond', 'url(#gold-text)'), defs=lib('gold-text')))

    gold = [(0, '#FFF3C4'), (.35, '#F2C14E'), (.8, '#B9791F'), (1, '#6E4410')]
    # The ankh in gold, inlaid with lapis, a ruby at its heart.
    ankh = 'M0-84C40-84 46-42 20-12L62-20V18L14 10L26 82H-26L-14 10L-62 18V-20L-20-12C-46-42-40-84 0-84ZM0-64C-19-64-18-42 0-20C18-42 19-64 0-64Z'
    body = (' <g transform="translate(0 -2) scale(1.04)">\n'
            f'  <defs><path id="ankh" d="{ankh}" fill-rule="evenodd"/></defs>\n'
            '  <use href="#ankh" fill="#000" fill-opacity=".55" transform="translate(0 12)" filter="url(#soft)"/>\n'
            '  <use href="#ankh" fill="#2A1204" stroke="#2A1204" stroke-width="9" transform="translate(0 4)"/>\n'
            '  <use href="#ankh" fill="#4A2708" stroke="#4A2708" stroke-width="8"/>\n'
            '  <use href="#ankh" fill="url(#gold-ball)"/>\n'
            '  <use href="#ankh" fill="url(#gloss)"/>\n'
            '  <path d="M-5 22H5L13 72H-13ZM22-4L53-9V8L22 4ZM-22-4L-53-9V8L-22 4Z" fill="url(#lapis)" stroke="#4A2708" stroke-width="2"/>\n'
            '  <path d="M-3 26H3M24-1L50-5M-24-1L-50-5" stroke="#9CC4FF" stroke-width="2" stroke-opacity=".7"/>\n'
            '  <path d="M-26-60Q-34-40-14-18" fill="none" stroke="#FFFDF0" stroke-width="4" stroke-opacity=".8"/>\n'
            '  <circle r="14" fill="url(#ruby-ball)" stroke="#4A2708" stroke-width="2.5"/>\n'
            '  <circle cx="-4" cy="-5" r="4" fill="#fff" fill-opacity=".85"/>\n </g>\n'
            + sparkle(46, -62, .8))
    write(m, 'ankh', svg(lib('gold-ball', 'gloss', 'lapis', 'ruby-ball', 'glow-gold'), body))

    # The sacred beetle, shell of lapis edged in gold, legs of gold.
    legs = 'M-26-18L-52-34L-60-58M-30 8L-62 6L-76-10M-26 32L-52 52L-56 76M26-18L52-34L60-58M30 8L62 6L76-10M26 32L52 52L56 76'
    body = (' <ellipse cx="0" cy="16" rx="60" ry="70" fill="#000" fill-opacity=".5" transform="translate(0 10)" filter="url(#soft)"/>\n'
            f' <path d="{legs}" fill="none" stroke="#2A1204" stroke-width="12"/>\n'
            f' <path d="{legs}" fill="none" stroke="url(#gold)" stroke-width="6.5"/>\n'
            ' <path d="M-24-50Q-26-76 0-80Q26-76 24-50Z" fill="url(#gold-ball)" stroke="#4A2708" stroke-width="3"/>\n'
            ' <path d="M-20-76L-26-88M-8-80L-10-92M8-80L10-92M20-76L26-88" stroke="#4A2708" stroke-width="5"/>\n'
            ' <path d="M-20-76L-26-88M-8-80L-10-92M8-80L10-92M20-76L26-88" stroke="#F2C14E" stroke-width="2.5"/>\n'
            ' <circle cx="-12" cy="-62" r="5" fill="url(#turquoise-ball)" stroke="#2A1204" stroke-width="1.5"/>\n'
            ' <circle cx="12" cy="-62" r="5" fill="url(#turquoise-ball)" stroke="#2A1204" stroke-width="1.5"/>\n'
            ' <path d="M-40-22Q-42-54 0-56Q42-54 40-22Q0-12-40-22Z" fill="url(#lapis-ball)" stroke="url(#gold-rim)" stroke-width="5"/>\n'
            ' <path d="M-42-16Q-52 64 0 82Q52 64 42-16Q0-6-42-16Z" fill="url(#lapis-ball)" stroke="url(#gold-rim)" stroke-width="5"/>\n'
            ' <path d="M0-10V80" stroke="#4A2708" stroke-width="6"/><path d="M0-10V80" stroke="url(#gold)" stroke-width="3"/>\n'
            ' <path d="M-30 2Q-34 30-22 52M30 2Q34 30 22 52" fill="none" stroke="#9CC4FF" stroke-width="2.5" stroke-opacity=".6"/>\n'
            ' <path d="M-28-36Q-22-48-6-48M-32-4Q-36 20-28 40" fill="none" stroke="#fff" stroke-width="5" stroke-opacity=".6"/>\n'
            ' <circle cy="-33" r="8" fill="url(#ruby-ball)" stroke="#4A2708" stroke-width="2"/>\n'
            + sparkle(-44, 60, .6))
    write(m, 'scarab', svg(lib('gold', 'gold-ball', 'gold-rim', 'lapis-ball', 'turquoise-ball', 'ruby-ball', 'glow-gold'), body))

    # The eye of Horus, painted in gold and turquoise over ivory.
    line = 'M-66-8Q-10-58 48-14L82-12M-66-8Q-10 28 48-14M-66-42Q-10-80 52-46L80-44M-22 12L-24 60M-6 12Q20 66 58 60Q78 54 72 36Q64 24 54 36'
    body = (' <g transform="translate(-6 4) scale(1.02)">\n'
            f'  <path d="{line}" fill="none" stroke="#000" stroke-opacity=".55" stroke-width="22" transform="translate(0 12)" filter="url(#soft)"/>\n'
            '  <path d="M-66-8Q-10-58 48-14Q-10 28-66-8Z" fill="url(#ivory)"/>\n'
            '  <circle cx="-10" cy="-12" r="22" fill="url(#turquoise-ball)" stroke="#2A1B3D" stroke-width="2"/>\n'
            '  <circle cx="-10" cy="-12" r="10" fill="#2A1B3D"/>\n'
            f'  <path d="{line}" fill="none" stroke="#2A1204" stroke-width="20" transform="translate(0 4)"/>\n'
            f'  <path d="{line}" fill="none" stroke="#4A2708" stroke-width="19"/>\n'
            f'  <path d="{line}" fill="none" stroke="url(#gold-text)" stroke-width="15"/>\n'
            f'  <path d="{line}" fill="none" stroke="#12A0A8" stroke-width="5"/>\n'
            '  <circle cx="-17" cy="-18" r="4.5" fill="#fff"/>\n </g>\n')
    write(m, 'eye', svg(lib('ivory', 'turquoise-ball', 'gold-text'), body))

    # The golden death mask in its striped headdress.
    outline = 'M0-84Q36-84 50-60L84 4Q86 16 72 22L56 28V66H26V30H-26V66H-56V28L-72 22Q-86 16-84 4L-50-60Q-36-84 0-84Z'
    stripes = ('M7-44L10-90M20-42L34-88M30-36L64-68M34-22L76-42M34-8L86-16M34 7L90 8M26 24L70 26M26 40H60M26 56H60')
    eye = ('<path d="M6-13Q16-24 28-14L37-13L28-10Q16-4 6-13Z" fill="#fff" stroke="#0A1440" stroke-width="3"/>'
           '<circle cx="17" cy="-14" r="4.8" fill="#0A1440"/><circle cx="15.5" cy="-15.5" r="1.4" fill="#fff"/>'
           '<path d="M6-26Q18-33 33-25" fill="none" stroke="#14307E" stroke-width="4"/>'
           '<ellipse cx="38" cy="-6" rx="6" ry="12" fill="url(#gold-ball)" stroke="#4A2708" stroke-width="1.5"/>')
    body = (' <g transform="translate(0 6) scale(1.08)">\n'
            f'  <defs><clipPath id="nemes"><path d="{outline}"/></clipPath></defs>\n'
            f'  <path d="{outline}" fill="#000" fill-opacity=".55" transform="translate(0 12)" filter="url(#soft)"/>\n'
            f'  <path d="{outline}" fill="url(#star-gold)" stroke="#4A2708" stroke-width="4"/>\n'
            '  <g clip-path="url(#nemes)">\n'
            f'   <path d="{stripes}" fill="none" stroke="#1B3FAE" stroke-width="8" stroke-linecap="butt"/>\n'
            f'   <path d="{stripes}" fill="none" stroke="#1B3FAE" stroke-width="8" stroke-linecap="butt" transform="scale(-1 1)"/>\n'
            f'   <path d="{outline}" fill="url(#shade-round)" fill-opacity=".35"/>\n'
            '   <ellipse cy="6" rx="58" ry="56" fill="url(#glow-dark)"/>\n  </g>\n'
            '  <path d="M-27 20H27V66Q0 80-27 66Z" fill="url(#gold)" stroke="#4A2708" stroke-width="1.5"/>\n'
            '  <path d="M-25 40Q0 56 25 40" fill="none" stroke="#1DB8B4" stroke-width="6"/>\n'
            '  <path d="M-25 50Q0 66 25 50" fill="none" stroke="#C92A3E" stroke-width="6"/>\n'
            '  <path d="M-25 60Q0 76 25 60" fill="none" stroke="#1B3FAE" stroke-width="6"/>\n'
            '  <path d="M-35-40H35V-4Q33 30 0 40Q-33 30-35-4Z" fill="url(#gold-ball)" stroke="#4A2708" stroke-width="2"/>\n'
            f'  <g>{eye}</g>\n  <g transform="scale(-1 1)">{eye}</g>\n'
            '  <path d="M1-18L9 7Q0 13-8 7Q2 8 1-18Z" fill="#B9791F"/>\n'
            '  <path d="M-2-14L-4 3" fill="none" stroke="#FFFDF0" stroke-width="2"/>\n'
            '  <path d="M-13 19Q-5 14 0 16Q5 14 13 19Q0 30-13 19Z" fill="#B8621C"/>\n'
            '  <path d="M-13 19Q0 22 13 19" fill="none" stroke="#4A2708" stroke-width="1.6"/>\n'
            '  <path d="M-7 38H7L10 66Q0 72-10 66Z" fill="url(#lapis)" stroke="#4A2708" stroke-width="1.5"/>\n'
            '  <path d="M-7 46H7M-8 54H8M-8 62H8" fill="none" stroke="#F2C14E" stroke-width="2"/>\n'
            '  <path d="M-38-46Q0-56 38-46V-35Q0-44-38-35Z" fill="url(#gold)" stroke="#4A2708" stroke-width="1.5"/>\n'
            '  <path d="M0-38Q-4-50-10-62Q-12-80 0-80Q12-80 10-62Q4-50 0-38Z" fill="url(#gold-ball)" stroke="#4A2708" stroke-width="2"/>\n'
            '  <ellipse cy="-64" rx="4.5" ry="8" fill="url(#ruby-ball)"/>\n </g>\n'
            + sparkle(58, -58, .7))
    write(m, 'mask', svg(lib('star-gold', 'shade-round', 'glow-dark', 'gold', 'gold-ball', 'lapis', 'ruby-ball', 'glow-gold'), body))

    # Wild: the pyramid under a rising sun, its capstone of gold.
    courses = ''.join(f'M{-x:.0f} {y}H{x:.0f}' for y, x in [(-36, 23), (-12, 38), (12, 53), (36, 67)])
    body = (' <circle cy="-40" r="62" fill="url(#glow-gold)"/>\n'
            ' <path d="M-84 60L0-76 84 60Z" fill="#000" fill-opacity=".5" transform="translate(0 8)" filter="url(#soft)"/>\n'
            ' <path d="M0-76L-84 56H-6Z" fill="url(#lit)" stroke="#3A1406" stroke-width="4"/>\n'
            ' <path d="M0-76L84 56H-6Z" fill="url(#shade)" stroke="#3A1406" stroke-width="4"/>\n'
            f' <path d="{courses}" stroke="#3A1406" stroke-opacity=".4" stroke-width="3"/>\n'
            ' <path d="M0-76L-19-46H-3L16-46Z" fill="url(#gold-ball)" stroke="#3A1406" stroke-width="3"/>\n'
            ' <path d="M-2-70L-12-52" stroke="#fff" stroke-width="3" stroke-opacity=".8"/>\n'
            + sparkle(0, -78, 1.0) + gem_ribbon('lapis', 62))
    defs = [grad('lit', [(0, '#FFE7B0'), (.5, '#EDB463'), (1, '#C46A2E')]), grad('shade', [(0, '#C48A3A'), (1, '#5E2A10')])]
    write(m, 'wild', svg(defs + lib('glow-gold', 'gold-ball', 'lapis', 'gold-rim'), body))

    # Free spins: the winged scarab lifting the sun.
    feathers = ''.join(f'   <path d="M0-5L{l}-9Q{l + 20} 0 {l} 9L0 5Z" fill="url(#{g})" stroke="#F2C14E" stroke-width="2" transform="rotate({a})"/>\n'
                       for l, a, g in [(44, 40, 'lapis'), (54, 24, 'lapis'), (62, 8, 'lapis'), (68, -8, 'lapis'), (73, -24, 'lapis'), (76, -40, 'lapis'), (74, -55, 'lapis'),
                                       (36, 30, 'turquoise'), (36, 10, 'turquoise'), (36, -10, 'turquoise'), (36, -30, 'turquoise'), (36, -50, 'turquoise')])
    wing = f'  <g transform="translate(20 -2)">\n{feathers}  </g>\n  <path d="M14-30L30-46L20-64M24 26L42 40L34 56" fill="none" stroke="#4A2708" stroke-width="8"/>\n  <path d="M14-30L30-46L20-64M24 26L42 40L34 56" fill="none" stroke="#F2C14E" stroke-width="4.5"/>\n'
    body = (' <circle cy="-6" r="100" fill="url(#glow-cyan)"/>\n'
            f' <g>\n{wing} </g>\n <g transform="scale(-1 1)">\n{wing} </g>\n'
            ' <circle cy="-68" r="20" fill="url(#ruby-ball)" stroke="url(#gold-rim)" stroke-width="4"/>\n'
            ' <ellipse cx="-6" cy="-75" rx="7" ry="4" fill="#fff" fill-opacity=".6"/>\n'
            ' <ellipse cy="-35" rx="16" ry="12" fill="url(#emerald-ball)" stroke="url(#gold-rim)" stroke-width="3.5"/>\n'
            ' <path d="M-29-2Q-36 44 0 56Q36 44 29-2Z" fill="url(#emerald-ball)" stroke="url(#gold-rim)" stroke-width="4"/>\n'
            ' <path d="M-29-2Q-31-31 0-31Q31-31 29-2Q0 6-29-2Z" fill="url(#emerald-ball)" stroke="url(#gold-rim)" stroke-width="4"/>\n'
            ' <path d="M0 4V54" fill="none" stroke="#F2C14E" stroke-width="3.5"/>\n'
            ' <path d="M-19 10Q-21 26-14 37M-18-14Q-14-23-4-23" fill="none" stroke="#fff" stroke-width="4" stroke-opacity=".6"/>\n'
            + gem_ribbon('emerald', 92))
    write(m, 'freespin', svg(lib('glow-cyan', 'lapis', 'turquoise', 'ruby-ball', 'gold-rim', 'emerald-ball', 'emerald'), body))

    # Micro-game: the treasure chest, open on its gold and gems.
    write(m, 'minigame', svg(treasure_defs(), treasure('ruby') + gem_ribbon('violet', 68)))


# ---------------- Reravo Dede: red lacquer and lanterns ----------------

def reravo_dede():
    m = 'reravo_dede'
    gold = [(0, '#FFF3C4'), (.35, '#F2C14E'), (.8, '#B9791F'), (1, '#6E4410')]
    # Lacquered capitals edged in gold, each hung with a knotted tassel.
    lacquer = {'ten': ('#FFB0A0', '#E8281E', '#7A0608'), 'jack': ('#C8FFD8', '#2EB86E', '#0A5A34'),
               'queen': ('#B8D8FF', '#2E6ADB', '#0E2A78'), 'king': ('#6A6A7E', '#24222E', '#08060C'),
               'ace': ('#FFF3C4', '#FFC94A', '#B9791F')}
    for name, colours in lacquer.items():
        outline = '#6E4410' if name == 'ace' else '#2A0204'
        rim = 'lacquer' if name == 'ace' else 'gold-rim'
        write(m, name, card(name, neon('body', *colours), outline, rim, tassel(), None))

    # A red paper lantern, glowing from within.
    defs = [grad('paper', [(0, '#FFD27A'), (.35, '#FF5A3A'), (1, '#8E0A10')], radial=True), grad('gold', gold)]
    ribs = ''.join(f' <path d="M{x} -52Q{x * 1.5:.0f} 0 {x} 52" fill="none" stroke="#7A0A10" stroke-width="3"/>\n' for x in (-40, -20, 0, 20, 40))
    body = (shadow('M-60 0C-60-50 60-50 60 0S-60 50-60 0Z', 10) +
            ' <circle r="64" fill="#FF9A3A" fill-opacity=".45" filter="url(#soft)"/>\n'
            ' <path d="M-30-52H30C70-40 70 40 30 52H-30C-70 40-70-40-30-52Z" fill="url(#paper)" stroke="#5E0408" stroke-width="4"/>\n'
            + ribs +
            ' <rect x="-32" y="-66" width="64" height="16" rx="4" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <rect x="-32" y="50" width="64" height="16" rx="4" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <path d="M0-66V-84M-6 66L-10 92M0 66V94M6 66L10 92" stroke="#F2C14E" stroke-width="4"/>\n'
            ' <path d="M-36-30Q-40 0-34 24" fill="none" stroke="#fff" stroke-opacity=".45" stroke-width="6"/>\n')
    write(m, 'lantern', svg(defs + lib('glow-gold'), ' <g transform="translate(0 -2) scale(1.22 1.04)">\n' + body + ' </g>\n' + sparkle(52, -50, .7)))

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
    tassel_defs, tassel_body = tassel()
    hang = tassel_body.replace('translate(0 74)', 'translate(0 52) scale(.9)')
    write(m, 'fan', svg(defs + tassel_defs, ' <g transform="translate(0 8) scale(1.12)">\n' + body + hang + ' </g>\n'))

    # A koi, white with red patches, leaping over a ripple.
    fish = 'M-80-4Q-72-36-30-38Q20-40 52-14Q62-6 70 2Q42 24 0 26Q-50 28-72 12Q-84 6-80-4Z'
    tail = 'M62 0Q80-30 100-48Q94-12 86 0Q96 18 100 46Q80 30 62 8Z'
    fins = 'M-30-36Q-6-64 36-26Q6-32-30-36ZM-44 18Q-54 44-30 54Q-26 36-34 22ZM8 24Q12 46 32 50Q26 34 20 22Z'
    patches = 'M-56-30Q-34-44-10-32Q-16-14-44-14Q-58-18-56-30ZM2-36Q34-30 44-14Q22-4 6-16Q-2-26 2-36ZM-20 6Q0-2 20 8Q8 22-14 20Z'
    scales = ''.join(f'M{x}-12q6 6 0 12M{x + 8} 0q6 6 0 12' for x in range(-36, 44, 14))
    body = (' <ellipse cx="4" cy="60" rx="74" ry="13" fill="none" stroke="#7FD8FF" stroke-opacity=".3" stroke-width="3"/>\n'
            ' <ellipse cx="4" cy="60" rx="46" ry="7" fill="none" stroke="#7FD8FF" stroke-opacity=".5" stroke-width="2.5"/>\n'
            f' <path d="{fish}{tail}" fill="#000" fill-opacity=".5" transform="translate(0 12)" filter="url(#soft)"/>\n'
            f' <path d="{tail}" fill="url(#fin)" stroke="#7A1A06" stroke-width="3"/>\n'
            ' <path d="M70 2L94-34M72 4L96 36M68 2L90 0" fill="none" stroke="#C2380E" stroke-opacity=".5" stroke-width="2"/>\n'
            f' <path d="{fins}" fill="url(#fin)" stroke="#7A1A06" stroke-width="2.5"/>\n'
            f' <path d="{fish}" fill="url(#pearl)" stroke="#7A1A06" stroke-width="3.5"/>\n'
            f' <path d="{patches}" fill="url(#koired)"/>\n'
            f' <path d="{scales}" fill="none" stroke="#7A1A06" stroke-opacity=".35" stroke-width="2"/>\n'
            f' <path d="{fish}" fill="url(#gloss)"/>\n'
            ' <circle cx="-62" cy="-10" r="6.5" fill="#1A0606"/><circle cx="-64" cy="-12" r="2.2" fill="#fff"/>\n'
            ' <path d="M-78 4Q-88 14-94 12M-76 8Q-82 22-90 26" fill="none" stroke="#7A1A06" stroke-width="2.5"/>\n'
            + ''.join(f' <circle cx="{x}" cy="{y}" r="{r}" fill="#CFF6FF" stroke="#1E5BC6" stroke-width="1.5"/>\n' for x, y, r in [(-74, -50, 6), (-58, -66, 4), (-84, -74, 3)])
            + sparkle(40, -52, .6))
    defs = [grad('pearl', [(0, '#FFFFFF'), (.6, '#FBEFE0'), (1, '#E2C6AA')]), grad('koired', [(0, '#FF8A5A'), (.5, '#F0361E'), (1, '#A3120A')]),
            grad('fin', [(0, '#FFE6D0'), (1, '#FF7A3E')])]
    write(m, 'koi', svg(defs + lib('gloss', 'glow-gold'), body))

    # The dragon: a jade head in profile with a flaming mane, golden horns and whiskers, chasing its pearl.
    head = 'M-46-28Q-40-62-4-62Q22-60 36-46L72-42Q88-40 88-28Q88-16 74-14L32-12Q10-6-10 6Q-38 14-50-4Z'
    jaw = 'M-24 10Q6 8 30 4L64 12Q74 16 68 26Q44 36 12 34Q-18 32-34 18Z'
    mane = 'M-38-52L-72-62L-60-40L-94-36L-70-20L-98-2L-70 6L-90 28L-60 24L-70 52L-40 30L-30 40L-20 16Z'
    horns = 'M-26-56Q-44-84-74-92M-50-80L-46-96M-8-60Q-18-86-40-102M-26-88L-18-100'
    whiskers = 'M70-16Q96-6 98 26Q98 44 84 50M44-44Q58-70 86-72M60 28Q66 54 50 70'
    teeth = ''.join(f'M{x}-12l4 8 4-8' for x in range(36, 68, 8)) + ''.join(f'M{x} 10l4-8 4 8' for x in range(32, 60, 8))
    body = (' <circle cx="64" cy="58" r="34" fill="url(#glow-gold)"/>\n'
            f' <path d="{head}{jaw}{mane}" fill="#000" fill-opacity=".5" transform="translate(0 10)" filter="url(#soft)"/>\n'
            f' <path d="{mane}" fill="url(#flame)" stroke="#5E0408" stroke-width="3"/>\n'
            f' <path d="{horns}" fill="none" stroke="#3A2406" stroke-width="11"/>\n'
            f' <path d="{horns}" fill="none" stroke="url(#gold)" stroke-width="6"/>\n'
            ' <path d="M30-12L74-14L66 12L30 4Z" fill="#5E0408"/>\n'
            f' <path d="{teeth}" fill="#FFFDF0" stroke="#5E0408" stroke-width="1"/>\n'
            f' <path d="{jaw}" fill="url(#jade)" stroke="#063A1E" stroke-width="3.5"/>\n'
            f' <path d="{head}" fill="url(#jade)" stroke="#063A1E" stroke-width="3.5"/>\n'
            f' <path d="{head}" fill="url(#gloss)"/>\n'
            ' <path d="M-30-10Q-22-2-12-8M-36 0Q-28 8-18 2M-20-22Q-12-14-2-20" fill="none" stroke="#0B5E34" stroke-width="3"/>\n'
            ' <path d="M-22-44Q-2-60 22-44" fill="none" stroke="#3A2406" stroke-width="9"/>\n'
            ' <path d="M-22-44Q-2-60 22-44" fill="none" stroke="url(#gold)" stroke-width="5"/>\n'
            ' <ellipse cx="0" cy="-36" rx="11" ry="8" fill="url(#gold-ball)" stroke="#3A2406" stroke-width="2.5"/>\n'
            ' <path d="M1-43V-29" stroke="#1A0606" stroke-width="4"/>\n'
            ' <path d="M70-36Q78-42 80-32" fill="none" stroke="#063A1E" stroke-width="3"/>\n'
            f' <path d="{whiskers}" fill="none" stroke="#3A2406" stroke-width="6"/>\n'
            f' <path d="{whiskers}" fill="none" stroke="url(#gold)" stroke-width="3"/>\n'
            ' <circle cx="64" cy="58" r="17" fill="url(#pearl)" stroke="#8A5614" stroke-width="2.5"/>\n'
            ' <path d="M56 50Q60 46 66 47" fill="none" stroke="#fff" stroke-width="3"/>\n'
            + sparkle(-60, 70, .6))
    defs = [grad('jade', [(0, '#C8FFD8'), (.35, '#3CC27A'), (1, '#0A5A34')]),
            grad('flame', [(0, '#FFE88A'), (.4, '#FF8A24'), (1, '#C2180E')], x2=1, y2=0),
            grad('pearl', [(0, '#FFFFFF'), (.5, '#FFE6B0'), (1, '#E8A33A')], radial=True)]
    write(m, 'dragon', svg(defs + lib('gold', 'gold-ball', 'gloss', 'glow-gold'), ' <g transform="translate(0 14) scale(.98)">\n' + body + ' </g>\n'))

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
            ' <circle cy="24" r="12" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n')
    body = ' <circle cy="-20" r="96" fill="url(#glow-gold)"/>\n <g transform="translate(0 4) scale(1.08)">\n' + body + ' </g>\n' + sparkle(-56, -60, .7) + rb
    write(m, 'wild', svg(defs + lib('glow-gold'), body))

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

    pores = ''.join(f' <circle cx="{x}" cy="{y}" r="2" fill="#B08A0A" fill-opacity=".5"/>\n' for x, y in [(-30, 14), (-8, 28), (22, 22), (40, 4), (6, 6), (-44, -4), (30, -24)])
    fruit('lemon', 'M-82 2Q-76-8-66-12Q-50-52 0-54Q50-52 66-12Q76-8 82 2Q76 10 66 14Q50 52 0 54Q-50 52-66 14Q-76 10-82 2Z',
          [(0, '#FFFBD0'), (.4, '#FFE14A'), (1, '#B08A0A')], '#6E5406',
          pores + ' <path d="M-44-28Q-22-44 6-42" fill="none" stroke="#fff" stroke-opacity=".75" stroke-width="8"/>\n'
          ' <path d="M-4-52Q0-62 8-66" stroke="#5E3A0C" stroke-width="5"/>\n'
          ' <path d="M8-64Q38-88 66-66Q38-50 8-64Z" fill="url(#leaf)" stroke="#073D27" stroke-width="3"/>\n'
          ' <path d="M14-64Q40-70 60-66" fill="none" stroke="#073D27" stroke-width="2"/>\n')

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

    # The lucky seven, red in a gold frame.
    body = carved(SEVEN, 'url(#body)', '#4A0A0A', 'gold-rim', 1.0, dy=0,
                  extra='  <path d="M-50-60H54" stroke="#fff" stroke-width="3" stroke-opacity=".8"/>\n') + sparkle(52, -60, .8)
    write(m, 'seven', svg([neon('body', '#FFB3BF', '#F0243F', '#7A0A1E')] + lib('gold-rim', 'gloss', 'glow-gold'), body))

    # BAR: the word on a black plate framed in gold, between two gold bars.
    word = ('M-54-18H-32Q-20-18-20-8Q-20-2-25 0Q-18 3-18 9Q-18 18-30 18H-54ZM-44-10V-4H-33Q-30-4-30-7Q-30-10-33-10ZM-44 4V10H-31Q-28 10-28 7Q-28 4-31 4Z'
            'M-17 18L-6-18H6L17 18H7L5 11H-5L-7 18ZM-3 3H3L0-7Z'
            'M20-18H42Q54-18 54-6Q54 3 46 6L55 18H44L36 7H30V18H20ZM30-10V-1H41Q44-1 44-5.5Q44-10 41-10Z')
    plate = 'M-80-30H80Q88-30 88-22V22Q88 30 80 30H-80Q-88 30-88 22V-22Q-88-30-80-30Z'
    bars = 'M-70-64H70V-44H-70ZM-70 44H70V64H-70Z'
    body = (f' <path d="{plate}{bars}" fill="#000" fill-opacity=".45" transform="translate(0 10)" filter="url(#soft)"/>\n'
            f' <path d="{bars}" fill="url(#gold)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <path d="M-66-60H66M-66 48H66" stroke="#fff" stroke-opacity=".6" stroke-width="3"/>\n'
            f' <path d="{plate}" fill="url(#gold-rim)" stroke="#5E3A0C" stroke-width="3"/>\n'
            ' <rect x="-80" y="-22" width="160" height="44" rx="6" fill="url(#ink)" stroke="#5E3A0C" stroke-width="2"/>\n'
            f' <path d="{word}" fill-rule="evenodd" fill="#000" transform="translate(0 3) scale(1.25)"/>\n'
            f' <path d="{word}" fill-rule="evenodd" fill="url(#body)" stroke="#4A0A0A" stroke-width="1.5" transform="scale(1.25)"/>\n'
            f' <path d="{word}" fill-rule="evenodd" fill="url(#gloss)" transform="scale(1.25)"/>\n'
            + sparkle(70, -34, .7))
    write(m, 'bar', svg([neon('body', '#FFF3C4', '#FFD350', '#D9702A')] + lib('gold', 'gold-rim', 'ink', 'gloss', 'glow-gold'), body))


# ---------------- Worlds behind the cabinets (1920 x 1080) ----------------

def world(defs, body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">\n <defs>\n  '
            + '\n  '.join(dict.fromkeys(defs)) + '\n  <filter id="haze" x="-20%" y="-20%" width="140%" height="140%"><feGaussianBlur stdDeviation="18"/></filter>\n </defs>\n'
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
