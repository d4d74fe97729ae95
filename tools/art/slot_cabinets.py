#!/usr/bin/env python3
"""Writes each classic machine's cabinet (assets/art/slots/<key>/cabinet.svg) and its reel pieces.

The cabinet is drawn on the machine's 1920 x 1080 stage, around a reel window of 1100 x 600 at (410, 215): a body in
the machine's material with a cornice, two columns, a base strip and the world's props; the window itself stays
open, for the reels are drawn under it. One template, one palette and one set of motifs per world.
Run from the repository: python3 tools/art/slot_cabinets.py
"""
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "art", "slots")

COMMON = """
  <linearGradient id="gold" x2="0" y2="1"><stop offset="0" stop-color="#FFF3C4"/><stop offset=".35" stop-color="#F2C14E"/><stop offset=".8" stop-color="#B9791F"/><stop offset="1" stop-color="#8A5614"/></linearGradient>
  <linearGradient id="gold-rim" x2="0.55" y2="1"><stop offset="0" stop-color="#FFF3C4"/><stop offset=".16" stop-color="#F2C14E"/><stop offset=".36" stop-color="#B9791F"/><stop offset=".52" stop-color="#FFF3C4"/><stop offset=".64" stop-color="#F2C14E"/><stop offset=".84" stop-color="#B9791F"/><stop offset="1" stop-color="#6E4410"/></linearGradient>
  <linearGradient id="gold-round" x2="1" y2="0"><stop offset="0" stop-color="#6E4410"/><stop offset=".2" stop-color="#F2C14E"/><stop offset=".36" stop-color="#FFF3C4"/><stop offset=".55" stop-color="#F2C14E"/><stop offset=".8" stop-color="#B9791F"/><stop offset="1" stop-color="#6E4410"/></linearGradient>
  <linearGradient id="shade-round" x2="1" y2="0"><stop offset="0" stop-color="#1A0500" stop-opacity=".6"/><stop offset=".2" stop-color="#1A0500" stop-opacity="0"/><stop offset=".34" stop-color="#fff" stop-opacity=".28"/><stop offset=".55" stop-color="#1A0500" stop-opacity="0"/><stop offset="1" stop-color="#1A0500" stop-opacity=".7"/></linearGradient>
  <linearGradient id="shade-up" x2="0" y2="1"><stop offset="0" stop-color="#0A0316" stop-opacity=".7"/><stop offset="1" stop-color="#0A0316" stop-opacity="0"/></linearGradient>
  <linearGradient id="shade-warm" x2="0" y2="1"><stop offset="0" stop-color="#1A0500" stop-opacity=".55"/><stop offset="1" stop-color="#1A0500" stop-opacity="0"/></linearGradient>
  <radialGradient id="glow-gold" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF3C4" stop-opacity=".95"/><stop offset=".35" stop-color="#FFC94A" stop-opacity=".5"/><stop offset="1" stop-color="#FF9A1F" stop-opacity="0"/></radialGradient>
  <radialGradient id="glow-dark" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#05010C" stop-opacity=".8"/><stop offset=".5" stop-color="#05010C" stop-opacity=".5"/><stop offset="1" stop-color="#05010C" stop-opacity="0"/></radialGradient>
  <radialGradient id="turquoise-ball" cx="0.4" cy="0.28" r="0.78"><stop offset="0" stop-color="#A8FFF2"/><stop offset=".4" stop-color="#27CFC6"/><stop offset="1" stop-color="#086E80"/></radialGradient>
  <linearGradient id="lapis" x2="0" y2="1"><stop offset="0" stop-color="#5C9BFF"/><stop offset=".28" stop-color="#2757CF"/><stop offset="1" stop-color="#0F2370"/></linearGradient>
  <linearGradient id="turquoise" x2="0" y2="1"><stop offset="0" stop-color="#A8FFF2"/><stop offset=".28" stop-color="#27CFC6"/><stop offset="1" stop-color="#086E80"/></linearGradient>
  <linearGradient id="ruby" x2="0" y2="1"><stop offset="0" stop-color="#FF7C8C"/><stop offset=".28" stop-color="#F0445E"/><stop offset="1" stop-color="#A3122F"/></linearGradient>
  <linearGradient id="flame" x2="0" y2="1"><stop offset="0" stop-color="#FF5A1F"/><stop offset=".5" stop-color="#FFA224"/><stop offset="1" stop-color="#FFE88A"/></linearGradient>
  <filter id="blur-large" x="-50%" y="-50%" width="200%" height="200%" color-interpolation-filters="sRGB"><feGaussianBlur stdDeviation="14"/></filter>
  <path id="glyph-ankh" d="M0-2C-15-14-9-24 0-24C9-24 15-14 0-2V24M-13 1H13"/>
  <path id="glyph-eye" d="M-19-2Q0-17 19-2Q0 9-19-2ZM0-6V-2M-17-15Q0-24 19-13M-5 5V17M2 5Q12 22 19 12"/>
  <path id="glyph-water" d="M-18-5l6-6 6 6 6-6 6 6 6-6 6 6M-18 9l6-6 6 6 6-6 6 6 6-6 6 6"/>
  <path id="glyph-bird" d="M-16-14L-8-19Q0-21 1-10L18 12L-2 8Q-12 2-9-11ZM-3 8V21H-10M4 10V21"/>
  <path id="glyph-star" d="M0-22L6-7L22-7L9 3L14 19L0 9L-14 19L-9 3L-22-7L-6-7Z"/>
  <path id="glyph-diamond" d="M0-22Q8-10 18 0Q8 10 0 22Q-8 10-18 0Q-8-10 0-22Z"/>
  <path id="glyph-coin" d="M0-20A20 20 0 1 1 0 20A20 20 0 1 1 0-20ZM-7-7H7V7H-7Z"/>
  <path id="glyph-cloud" d="M-20 8Q-22-6-10-6Q-8-18 4-14Q14-20 18-8Q26-2 18 8Z"/>
  <path id="glyph-cherry" d="M-8 10A8 8 0 1 1-8 9.9M10 14A8 8 0 1 1 10 13.9M-8 2Q-2-14 8-20M10 6Q6-8 8-20"/>
  <path id="glyph-bell" d="M0-20Q-12-20-12-4L-16 12H16L12-4Q12-20 0-20ZM-4 16A4 4 0 0 0 4 16"/>
"""

# Each world: its body material, inlay colours, capital colours, column motifs and the props beside the cabinet.
WORLDS = {
    "pharaoh": dict(
        body=[("#FBDFA0", 0), ("#DDA95C", .4), ("#A86A30", 1)],
        panel=[("#1C3F94", 0), ("#0B1B4A", .55), ("#060C2C", 1)],
        ink="#4A2708", carve="#7A4218", carveLight="#FFF0C0",
        inlay=["#1F49B8", "#1DB8B4", "#C92A3E"], inlayGround="#F2C14E",
        capital=["turquoise", "ruby", "turquoise", "ruby", "turquoise"], capitalBack="lapis",
        motifs=["ankh", "bird", "water", "eye", "ankh", "water", "bird"],
        props="pharaoh"),
    "vegas": dict(
        body=[("#FFFFFF", 0), ("#B9BFD6", .45), ("#5A5F7E", .55), ("#DDE2F2", 1)],
        panel=[("#2A1248", 0), ("#12082A", .55), ("#06020F", 1)],
        ink="#1A1230", carve="#FF3FB4", carveLight="#FFD0F0",
        inlay=["#FF3FB4", "#39F3FF", "#8A4BFF"], inlayGround="#1A1230",
        capital=["pinkneon", "cyanneon", "pinkneon", "cyanneon", "pinkneon"], capitalBack="chromeDark",
        motifs=["star", "diamond", "star", "diamond", "star", "diamond", "star"],
        props="vegas"),
    "reravo_dede": dict(
        body=[("#F0584A", 0), ("#C21E22", .45), ("#6E0C10", 1)],
        panel=[("#4A0A10", 0), ("#2A0408", .55), ("#140204", 1)],
        ink="#3A0408", carve="#F2C14E", carveLight="#6E0C10",
        inlay=["#F2C14E", "#1F9A6A", "#F2C14E"], inlayGround="#6E0C10",
        capital=["gold", "jade", "gold", "jade", "gold"], capitalBack="lacquerDark",
        motifs=["coin", "cloud", "coin", "cloud", "coin", "cloud", "coin"],
        props="reravo"),
    "classic7": dict(
        body=[("#FF8A9C", 0), ("#F0445E", .4), ("#7A0E22", 1)],
        panel=[("#FFF8E8", 0), ("#F2E4C6", .55), ("#D8C294", 1)],
        ink="#4A0616", carve="#FFF3C4", carveLight="#7A0E22",
        inlay=["#35D08A", "#FFD350", "#FF8A24"], inlayGround="#FFF8E8",
        capital=["chromeBright", "emerald", "chromeBright", "emerald", "chromeBright"], capitalBack="chromeDark",
        motifs=["cherry", "bell", "star", "cherry", "bell", "star", "cherry"],
        props="fruit"),
}

EXTRA = {
    "pinkneon": [("#FFD0F0", 0), ("#FF3FB4", .4), ("#9A0A66", 1)],
    "cyanneon": [("#D8FFFF", 0), ("#39F3FF", .4), ("#0A7A9A", 1)],
    "chromeDark": [("#DDE2F2", 0), ("#5A5F7E", .5), ("#22263A", 1)],
    "chromeBright": [("#FFFFFF", 0), ("#C8CEE0", .5), ("#6A7088", 1)],
    "jade": [("#9CF0C8", 0), ("#1F9A6A", .45), ("#0A4A30", 1)],
    "lacquerDark": [("#C21E22", 0), ("#6E0C10", .6), ("#3A0408", 1)],
    "emerald": [("#7CF0B8", 0), ("#35D08A", .28), ("#0B7A4B", 1)],
}


def gradient(name, stops, vertical=True):
    d = 'x2="0" y2="1"' if vertical else 'x2="1" y2="0"'
    s = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for c, o in stops)
    return f'  <linearGradient id="{name}" {d}>{s}</linearGradient>\n'


def column(w):
    ink, carve, light = w["ink"], w["carve"], w["carveLight"]
    parts = [
        '<rect x="-44" y="60" width="88" height="660" fill="url(#body)"/>',
        '<rect x="-44" y="112" width="88" height="22" fill="url(#inlay)"/>',
        '<rect x="-47" y="106" width="94" height="7" rx="3" fill="url(#gold)"/>',
        '<rect x="-47" y="133" width="94" height="7" rx="3" fill="url(#gold)"/>',
        '<rect x="-44" y="640" width="88" height="22" fill="url(#inlay)"/>',
        '<rect x="-47" y="634" width="94" height="7" rx="3" fill="url(#gold)"/>',
        '<rect x="-47" y="661" width="94" height="7" rx="3" fill="url(#gold)"/>',
    ]
    for i, m in enumerate(w["motifs"]):
        y = 186 + i * 68
        parts.append(f'<g fill="none" stroke-width="3.5" transform="translate(0 {y}) scale(1.1)">'
                     f'<use href="#glyph-{m}" stroke="{light}" transform="translate(1 1.5)"/><use href="#glyph-{m}" stroke="{carve}"/></g>')
    cap = w["capital"]
    parts += [
        '<rect x="-44" y="60" width="88" height="660" fill="url(#shade-round)"/>',
        f'<path d="M-44 92Q-46 44-74 16H74Q46 44 44 92Z" fill="url(#{w["capitalBack"]})" stroke="{ink}" stroke-width="2"/>',
        f'<path d="M-31 92Q-68 56 -50 20Q-32 56 -31 92Z" fill="url(#{cap[0]})" stroke="#F2C14E" stroke-width="2.5"/>',
        f'<path d="M31 92Q32 56 50 20Q68 56 31 92Z" fill="url(#{cap[4]})" stroke="#F2C14E" stroke-width="2.5"/>',
        f'<path d="M-16 92Q-43 56 -25 20Q-7 56 -16 92Z" fill="url(#{cap[1]})" stroke="#F2C14E" stroke-width="2.5"/>',
        f'<path d="M16 92Q7 56 25 20Q43 56 16 92Z" fill="url(#{cap[3]})" stroke="#F2C14E" stroke-width="2.5"/>',
        f'<path d="M0 92Q-18 56 0 20Q18 56 0 92Z" fill="url(#{cap[2]})" stroke="#F2C14E" stroke-width="2.5"/>',
        '<path d="M-44 92Q-46 44-74 16H74Q46 44 44 92Z" fill="url(#shade-round)" opacity="0.7"/>',
        f'<rect x="-78" y="2" width="156" height="17" rx="5" fill="url(#gold)" stroke="{ink}" stroke-width="2"/>',
        f'<rect x="-50" y="86" width="100" height="12" rx="5" fill="url(#gold)" stroke="{ink}" stroke-width="1.5"/>',
        f'<rect x="-58" y="696" width="116" height="40" rx="6" fill="url(#body)" stroke="{ink}" stroke-width="2"/>',
    ]
    return "\n   ".join(parts)


PROPS = {
    # A brazier burning at the left, an obelisk at the right.
    "pharaoh": """
 <g transform="translate(128 735)">
  <circle cy="-70" r="150" fill="url(#glow-gold)" opacity="0.7"/>
  <path d="M-42-8C-64-50-30-64-32-100C-16-88-14-76-10-70C-16-110 10-124 6-160C42-122 26-96 30-76Q42-84 42-100C64-60 56-34 42-8Z" fill="url(#flame)"/>
  <path d="M-22-8C-36-38-8-48-2-86C10-60 36-44 22-8Z" fill="#FFF6CE"/>
  <path d="M-12 30H12L9 110L40 140H-40L-9 110Z" fill="url(#gold-round)" stroke="#4A2708" stroke-width="2"/>
  <path d="M-62-6H62Q54 40 0 42Q-54 40-62-6Z" fill="url(#gold-round)" stroke="#4A2708" stroke-width="2"/>
  <path d="M-59 6H59L53 18H-53Z" fill="url(#lapis)" stroke="#4A2708" stroke-width="1"/>
  <rect x="-68" y="-13" width="136" height="13" rx="6" fill="url(#gold)" stroke="#4A2708" stroke-width="2"/>
  <ellipse cy="74" rx="17" ry="8" fill="url(#turquoise-ball)" stroke="#4A2708" stroke-width="1.5"/>
  <rect x="-54" y="136" width="108" height="30" rx="5" fill="url(#body)" stroke="#4A2708" stroke-width="2"/>
 </g>
 <ellipse cx="1838" cy="743" rx="80" ry="12" fill="url(#glow-dark)" opacity="0.6"/>
 <g transform="translate(1838 721) scale(1.06)">
  <linearGradient id="obelisk-dark" x2="0" y2="1"><stop offset="0" stop-color="#9A4440"/><stop offset="1" stop-color="#5E2638"/></linearGradient>
  <linearGradient id="obelisk-lit" x2="0" y2="1"><stop offset="0" stop-color="#F7BE6E"/><stop offset="1" stop-color="#C46A2E"/></linearGradient>
  <path d="M-26-380L0-424L26-380L40 0H-40Z" fill="url(#obelisk-dark)" stroke="#4A2708" stroke-width="4"/>
  <rect x="-52" y="0" width="104" height="24" rx="3" fill="url(#body)" stroke="#4A2708" stroke-width="2"/>
  <path d="M-26-380L0-424L12-378L18 0H-40Z" fill="url(#obelisk-lit)"/>
  <path d="M-26-380L0-424L26-380L12-376Z" fill="url(#gold-round)"/>
  <use href="#glyph-eye" fill="none" stroke="#8A4220" stroke-width="4" transform="translate(-9 -330) scale(0.76)"/>
  <use href="#glyph-ankh" fill="none" stroke="#8A4220" stroke-width="4" transform="translate(-9 -274) scale(0.76)"/>
  <use href="#glyph-bird" fill="none" stroke="#8A4220" stroke-width="4" transform="translate(-9 -218) scale(0.76)"/>
  <use href="#glyph-water" fill="none" stroke="#8A4220" stroke-width="4" transform="translate(-9 -162) scale(0.76)"/>
  <use href="#glyph-ankh" fill="none" stroke="#8A4220" stroke-width="4" transform="translate(-9 -106) scale(0.76)"/>
 </g>""",
    # Neon signs on chrome poles: a star and a diamond, glowing.
    "vegas": """
 <g transform="translate(130 520)">
  <circle r="150" fill="#FF3FB4" opacity="0.16"/>
  <rect x="-8" y="40" width="16" height="240" fill="url(#body)" stroke="#1A1230" stroke-width="2"/>
  <rect x="-40" y="270" width="80" height="24" rx="6" fill="url(#body)" stroke="#1A1230" stroke-width="2"/>
  <use href="#glyph-star" transform="scale(4)" fill="none" stroke="#FF3FB4" stroke-width="5" opacity="0.5"/>
  <use href="#glyph-star" transform="scale(4)" fill="none" stroke="#FFD0F0" stroke-width="1.6"/>
 </g>
 <g transform="translate(1790 500)">
  <circle r="150" fill="#39F3FF" opacity="0.14"/>
  <rect x="-8" y="60" width="16" height="240" fill="url(#body)" stroke="#1A1230" stroke-width="2"/>
  <rect x="-40" y="290" width="80" height="24" rx="6" fill="url(#body)" stroke="#1A1230" stroke-width="2"/>
  <use href="#glyph-diamond" transform="scale(4.2)" fill="none" stroke="#39F3FF" stroke-width="5" opacity="0.5"/>
  <use href="#glyph-diamond" transform="scale(4.2)" fill="none" stroke="#D8FFFF" stroke-width="1.6"/>
 </g>""",
    # Two lanterns hanging from gold cords.
    "reravo": """
 <g transform="translate(130 300)">
  <path d="M0-300V-70" stroke="#F2C14E" stroke-width="4"/>
  <circle cy="40" r="150" fill="url(#glow-gold)" opacity="0.55"/>
  <rect x="-34" y="-74" width="68" height="18" rx="5" fill="url(#gold)" stroke="#3A0408" stroke-width="2"/>
  <ellipse cy="40" rx="90" ry="100" fill="url(#body)" stroke="#3A0408" stroke-width="3"/>
  <path d="M-45-50Q-70 40-45 130M0-58V138M45-50Q70 40 45 130" fill="none" stroke="#6E0C10" stroke-width="4" opacity="0.7"/>
  <ellipse cx="-30" cy="0" rx="20" ry="46" fill="#fff" opacity="0.18"/>
  <rect x="-34" y="136" width="68" height="18" rx="5" fill="url(#gold)" stroke="#3A0408" stroke-width="2"/>
  <path d="M-10 154V220M0 154V230M10 154V220" stroke="#F2C14E" stroke-width="4"/>
 </g>
 <g transform="translate(1790 360)">
  <path d="M0-360V-70" stroke="#F2C14E" stroke-width="4"/>
  <circle cy="40" r="150" fill="url(#glow-gold)" opacity="0.55"/>
  <rect x="-34" y="-74" width="68" height="18" rx="5" fill="url(#gold)" stroke="#3A0408" stroke-width="2"/>
  <ellipse cy="40" rx="90" ry="100" fill="url(#body)" stroke="#3A0408" stroke-width="3"/>
  <path d="M-45-50Q-70 40-45 130M0-58V138M45-50Q70 40 45 130" fill="none" stroke="#6E0C10" stroke-width="4" opacity="0.7"/>
  <ellipse cx="-30" cy="0" rx="20" ry="46" fill="#fff" opacity="0.18"/>
  <rect x="-34" y="136" width="68" height="18" rx="5" fill="url(#gold)" stroke="#3A0408" stroke-width="2"/>
  <path d="M-10 154V220M0 154V230M10 154V220" stroke="#F2C14E" stroke-width="4"/>
 </g>""",
    # The fruit machine's pull lever at the right.
    "fruit": """
 <g transform="translate(1700 560)">
  <rect x="-14" y="-40" width="60" height="110" rx="14" fill="url(#capChrome)" stroke="#4A0616" stroke-width="3"/>
  <path d="M30 10L90 -300" stroke="#4A0616" stroke-width="22" stroke-linecap="round"/>
  <path d="M30 10L90 -300" stroke="url(#capChrome)" stroke-width="16" stroke-linecap="round"/>
  <circle cx="90" cy="-320" r="42" fill="url(#ruby)" stroke="#4A0616" stroke-width="3"/>
  <ellipse cx="78" cy="-334" rx="16" ry="10" fill="#fff" opacity="0.5"/>
 </g>""",
}


def cabinet(key, w):
    defs = COMMON
    defs += gradient("body", w["body"])
    defs += gradient("panel", w["panel"])
    for name, stops in EXTRA.items():
        defs += gradient(name, stops)
    defs += gradient("capChrome", EXTRA["chromeBright"], vertical=False)
    defs += gradient("lapisCap", [("#5C9BFF", 0), ("#2757CF", .28), ("#0F2370", 1)])
    inl = w["inlay"]
    defs += (f'  <pattern id="inlay" width="72" height="40" patternUnits="userSpaceOnUse"><rect width="72" height="40" fill="{w["inlayGround"]}"/>'
             f'<rect x="2" width="20" height="40" fill="{inl[0]}"/><rect x="26" width="20" height="40" fill="{inl[1]}"/><rect x="50" width="20" height="40" fill="{inl[2]}"/></pattern>\n')
    ink, carve = w["ink"], w["carve"]
    defs += f'  <g id="column">\n   {column(w)}\n  </g>\n'
    glyphs = []
    for i, m in enumerate(w["motifs"][:4]):
        glyphs.append(f'<use href="#glyph-{m}" fill="none" stroke="{carve}" stroke-width="4" transform="translate({408 + i * 40} 862) scale(0.72)"/>')
        glyphs.append(f'<use href="#glyph-{m}" fill="none" stroke="{carve}" stroke-width="4" transform="translate({1392 + i * 40} 862) scale(0.72)"/>')
    # The window (410, 215, 1100 x 600) is cut out of the body and the panel, so that the reels show through.
    window = "M410 215H1510V815H410Z"
    body = f"""
 <path d="M330 171H1590V911H330Z" fill="#05010C" opacity="0.7" filter="url(#blur-large)"/>
 <path d="M352 167H1568V903H352Z{window}" fill="url(#body)" fill-rule="evenodd" stroke="{ink}" stroke-width="3"/>
 <g>
  <path d="M244 177Q240 145 216 129H1704Q1680 145 1676 177Z" fill="url(#body)" stroke="{ink}" stroke-width="2"/>
  <path d="M250 153H1670" fill="none" stroke="{ink}" stroke-width="44" opacity="0.3" stroke-dasharray="4 20" stroke-linecap="butt"/>
  <path d="M244 177Q240 145 216 129H1704Q1680 145 1676 177Z" fill="url(#shade-warm)"/>
  <rect x="206" y="115" width="1508" height="16" rx="5" fill="url(#gold)" stroke="{ink}" stroke-width="2"/>
  <rect x="240" y="177" width="1440" height="18" fill="url(#inlay)" stroke="{ink}" stroke-width="2"/>
  <rect x="234" y="172" width="1452" height="8" rx="4" fill="url(#gold)" stroke="{ink}" stroke-width="1"/>
  <rect x="234" y="193" width="1452" height="8" rx="4" fill="url(#gold)" stroke="{ink}" stroke-width="1"/>
 </g>
 <path d="M380 203H1540Q1554 203 1554 217V813Q1554 827 1540 827H380Q366 827 366 813V217Q366 203 380 203Z{window}" fill="url(#panel)" fill-rule="evenodd" stroke="url(#gold-rim)" stroke-width="5"/>
 <use href="#column" transform="translate(306 197) scale(1 0.96)"/>
 <use href="#column" transform="translate(1614 197) scale(1 0.96)"/>
 <path d="M402 207H1518V823H402Z{window}" fill="url(#gold-rim)" fill-rule="evenodd" stroke="{ink}" stroke-width="2"/>
 <rect x="410" y="215" width="1100" height="36" fill="url(#shade-up)"/>
 {chr(10).join(glyphs)}"""
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080" stroke-linejoin="round" stroke-linecap="round">\n'
           f' <defs>\n{defs} </defs>\n{PROPS[w["props"]]}\n{body}\n</svg>\n')
    with open(os.path.join(ROOT, key, "cabinet.svg"), "w") as f:
        f.write(svg)


def pieces():
    """The reel pieces every classic machine shares: the round plate behind a card symbol, the lit cell, the markers."""
    lit = """<svg xmlns="http://www.w3.org/2000/svg" width="220" height="200" viewBox="-110 -100 220 200">
 <defs>
  <radialGradient id="win-light" cx="0.5" cy="0.5" r="0.72"><stop offset="0" stop-color="#FFB060"/><stop offset=".45" stop-color="#E8384E"/><stop offset="1" stop-color="#7A0A34"/></radialGradient>
  <linearGradient id="gold-text" x2="0" y2="1"><stop offset="0" stop-color="#FFFDF0"/><stop offset=".3" stop-color="#FFF3C4"/><stop offset=".55" stop-color="#F7CB58"/><stop offset=".75" stop-color="#D9932A"/><stop offset="1" stop-color="#F2C14E"/></linearGradient>
  <radialGradient id="glow-gold" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF3C4" stop-opacity=".95"/><stop offset=".35" stop-color="#FFC94A" stop-opacity=".5"/><stop offset="1" stop-color="#FF9A1F" stop-opacity="0"/></radialGradient>
  <clipPath id="cell"><rect x="-103" y="-95" width="206" height="190" rx="16"/></clipPath>
 </defs>
 <rect x="-103" y="-95" width="206" height="190" rx="16" fill="url(#win-light)"/>
 <g clip-path="url(#cell)" fill="#fff" opacity="0.16">""" + "".join(
        f'<path d="M0 0L{-6} -150L6 -150Z" transform="rotate({a})"/>' for a in range(0, 360, 15)) + """</g>
 <rect x="-103" y="-95" width="206" height="190" rx="16" fill="none" stroke="url(#gold-text)" stroke-width="6"/>
 <g><circle cx="-99" cy="-91" r="16" fill="url(#glow-gold)"/><circle cx="-99" cy="-91" r="6" fill="#FFFDF0"/>
 <circle cx="99" cy="-91" r="16" fill="url(#glow-gold)"/><circle cx="99" cy="-91" r="6" fill="#FFFDF0"/>
 <circle cx="-99" cy="91" r="16" fill="url(#glow-gold)"/><circle cx="-99" cy="91" r="6" fill="#FFFDF0"/>
 <circle cx="99" cy="91" r="16" fill="url(#glow-gold)"/><circle cx="99" cy="91" r="6" fill="#FFFDF0"/></g>
</svg>
"""
    with open(os.path.join(ROOT, "win_cell.svg"), "w") as f:
        f.write(lit)
    marker = """<svg xmlns="http://www.w3.org/2000/svg" width="48" height="48" viewBox="-24 -24 48 48">
 <defs>
  <radialGradient id="lapis-ball" cx="0.4" cy="0.28" r="0.78"><stop offset="0" stop-color="#5C9BFF"/><stop offset=".4" stop-color="#2757CF"/><stop offset="1" stop-color="#0F2370"/></radialGradient>
  <linearGradient id="gold-rim" x2="0.55" y2="1"><stop offset="0" stop-color="#FFF3C4"/><stop offset=".16" stop-color="#F2C14E"/><stop offset=".36" stop-color="#B9791F"/><stop offset=".52" stop-color="#FFF3C4"/><stop offset=".64" stop-color="#F2C14E"/><stop offset=".84" stop-color="#B9791F"/><stop offset="1" stop-color="#6E4410"/></linearGradient>
 </defs>
 <circle cy="2" r="20" fill="#05010C" opacity="0.45"/>
 <circle r="19" fill="url(#lapis-ball)" stroke="url(#gold-rim)" stroke-width="3.5"/>
 <ellipse cx="-5" cy="-9" rx="9" ry="4.5" fill="#fff" opacity="0.35"/>
</svg>
"""
    with open(os.path.join(ROOT, "line_marker.svg"), "w") as f:
        f.write(marker)
    lit_marker = """<svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="-48 -48 96 96">
 <defs>
  <radialGradient id="glow-gold" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#FFF3C4" stop-opacity=".95"/><stop offset=".35" stop-color="#FFC94A" stop-opacity=".5"/><stop offset="1" stop-color="#FF9A1F" stop-opacity="0"/></radialGradient>
  <radialGradient id="ruby-ball" cx="0.4" cy="0.28" r="0.78"><stop offset="0" stop-color="#FF7C8C"/><stop offset=".4" stop-color="#F0445E"/><stop offset="1" stop-color="#A3122F"/></radialGradient>
  <linearGradient id="gold-text" x2="0" y2="1"><stop offset="0" stop-color="#FFFDF0"/><stop offset=".3" stop-color="#FFF3C4"/><stop offset=".55" stop-color="#F7CB58"/><stop offset=".75" stop-color="#D9932A"/><stop offset="1" stop-color="#F2C14E"/></linearGradient>
 </defs>
 <circle r="48" fill="url(#glow-gold)"/>
 <circle r="24" fill="url(#ruby-ball)" stroke="url(#gold-text)" stroke-width="4"/>
 <ellipse cx="-6" cy="-11" rx="11" ry="5" fill="#fff" opacity="0.4"/>
</svg>
"""
    with open(os.path.join(ROOT, "line_marker_lit.svg"), "w") as f:
        f.write(lit_marker)


if __name__ == "__main__":
    for key, world in WORLDS.items():
        cabinet(key, world)
    pieces()
