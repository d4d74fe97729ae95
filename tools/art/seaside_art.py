#!/usr/bin/env python3
"""Writes the drawings of the seaside machine (assets/art/slots/summer) and of the lucky pot (assets/art/luckypot).

Shares the symbol helpers of slot_symbols.py: every symbol on a 200 x 200 box, with a gradient body, a rim, a
highlight and a cast shadow.
"""
import math, os, random, sys
sys.path.insert(0, os.path.dirname(__file__))
from slot_symbols import grad, svg, shadow, layered, card, star, write, world, ribbon

ART = os.path.join(os.path.dirname(__file__), '..', '..', 'assets', 'art')
SUN = [(0, '#FFF8D6'), (.45, '#FFD84A'), (1, '#F08A1A')]
GOLD = [(0, '#FFF3C4'), (.35, '#F2C14E'), (.8, '#B9791F'), (1, '#6E4410')]


def save(folder, name, text):
    path = os.path.join(ART, folder)
    os.makedirs(path, exist_ok=True)
    with open(os.path.join(path, name + '.svg'), 'w') as f:
        f.write(text)


def wave(colour):
    """A little curling wave under the card letters."""
    defs = [grad('wave', [(0, '#BFF6FF'), (.5, colour), (1, '#0A5E8A')])]
    body = (' <g transform="translate(0 76)">\n'
            '  <path d="M-54 8Q-40-10-26 0T2 0 30 0 56 4Q44 16 0 16T-54 8Z" fill="url(#wave)" stroke="#0A3E6A" stroke-width="3"/>\n'
            '  <path d="M-44 2Q-34-6-24 0" fill="none" stroke="#fff" stroke-width="3" stroke-opacity=".8"/>\n </g>\n')
    return defs, body


def summer():
    m = 'summer'
    colours = {'ten': ('#C8FFF6', '#21C7C0', '#0A6470'), 'jack': ('#FFE7B0', '#FFA928', '#9A4A00'),
               'queen': ('#FFD0DC', '#FF5A86', '#9A0E3A'), 'king': ('#CFE4FF', '#3A86FF', '#0E2E8A'),
               'ace': ('#FFF2A8', '#FFCC1A', '#A36A00')}
    for name, c in colours.items():
        save('slots/' + m, name, card(name, c, '#0A3E6A', wave(c[1])))

    # A scallop shell, peach and pink, its ribs fanning from the hinge.
    defs = [grad('shell', [(0, '#FFF1E2'), (.45, '#FFB08A'), (1, '#D8486A')], radial=True), grad('hinge', [(0, '#FFD9C0'), (1, '#B8506A')])]
    ribs = ''.join(f' <path d="M0 58L{74 * math.cos(math.radians(a)):.1f} {-62 * math.sin(math.radians(a)) + 4:.1f}" stroke="#B8385A" stroke-opacity=".55" stroke-width="4"/>\n'
                   for a in range(20, 170, 16))
    outline = 'M0 58L-70 6Q-78-34-50-58Q-26-78 0-74Q26-78 50-58Q78-34 70 6Z'
    body = (shadow(outline) + f' <path d="{outline}" fill="url(#shell)" stroke="#7A1030" stroke-width="5"/>\n' + ribs +
            ' <path d="M-22 58L-34 76H34L22 58Z" fill="url(#hinge)" stroke="#7A1030" stroke-width="4"/>\n'
            ' <path d="M-44-50Q-20-66 6-62" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="6"/>\n')
    save('slots/' + m, 'shell', svg(defs, body))

    # A starfish in sunset orange with its dotted back.
    defs = [grad('star', [(0, '#FFE3A0'), (.5, '#FF8A2A'), (1, '#C2361A')], radial=True)]
    d = star(82, 34, 5, -90)
    dots = ''.join(f' <circle cx="{r * math.cos(math.radians(a)):.1f}" cy="{r * math.sin(math.radians(a)):.1f}" r="4.5" fill="#FFF3D0"/>\n'
                   for a in range(-90, 270, 72) for r in (22, 40, 58))
    body = (shadow(d) + f' <path d="{d}" fill="url(#star)" stroke="#7A1A0A" stroke-width="5"/>\n' + dots +
            f' <path d="M-14-52L0-76 10-56" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="5"/>\n')
    save('slots/' + m, 'starfish', svg(defs, body))

    # A red crab raising its claws.
    defs = [grad('shellc', [(0, '#FFB0A0'), (.45, '#F0443A'), (1, '#8E1010')], radial=True)]
    claw = 'M-50-10Q-86-20-80-58Q-76-76-58-72L-66-52-48-56Q-46-30-34-22Z'
    legs = ''.join(f' <path d="M{sx * 40} {y}Q{sx * 74} {y + 4} {sx * 82} {y + 24}" fill="none" stroke="#8E1010" stroke-width="9"/>\n'
                   for sx in (-1, 1) for y in (8, 24, 40))
    body = (shadow('M-58 10C-58-34 58-34 58 10S-58 56-58 10Z') + legs +
            f' <path d="{claw}" fill="url(#shellc)" stroke="#5E0606" stroke-width="4"/>\n'
            f' <path d="{claw}" fill="url(#shellc)" stroke="#5E0606" stroke-width="4" transform="scale(-1 1)"/>\n'
            ' <path d="M-58 16C-58-30 58-30 58 16S-58 60-58 16Z" fill="url(#shellc)" stroke="#5E0606" stroke-width="5"/>\n'
            ' <path d="M-16-22V-40M16-22V-40" stroke="#5E0606" stroke-width="5"/>\n'
            ' <circle cx="-16" cy="-44" r="10" fill="#fff" stroke="#5E0606" stroke-width="3"/><circle cx="16" cy="-44" r="10" fill="#fff" stroke="#5E0606" stroke-width="3"/>\n'
            ' <circle cx="-14" cy="-44" r="5" fill="#1A0A0A"/><circle cx="18" cy="-44" r="5" fill="#1A0A0A"/>\n'
            ' <path d="M-14 24Q0 34 14 24" fill="none" stroke="#5E0606" stroke-width="4"/>\n'
            ' <path d="M-36-6Q-20-20 0-20" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="6"/>\n')
    save('slots/' + m, 'crab', svg(defs, body))

    # The lighthouse, striped red and white, its lamp throwing beams.
    defs = [grad('white', [(0, '#FFFFFF'), (1, '#B8C8D8')], x2=1, y2=0), grad('red', [(0, '#FF8A80'), (1, '#A3122F')], x2=1, y2=0),
            grad('lamp', SUN, radial=True), grad('beam', [(0, '#FFF3A0'), (1, '#FFF3A0')])]
    tower = 'M-30 80L-20-30H20L30 80Z'
    body = (' <path d="M0-50L-96-80V-56ZM0-50L96-80V-56Z" fill="#FFF3A0" opacity=".6"/>\n' + shadow(tower) +
            f' <path d="{tower}" fill="url(#white)" stroke="#3A1A2A" stroke-width="4"/>\n'
            ' <path d="M-26 52L-23 28H23L26 52ZM-21 4L-19-18H19L21 4Z" fill="url(#red)"/>\n'
            ' <rect x="-28" y="-44" width="56" height="16" rx="3" fill="url(#red)" stroke="#3A1A2A" stroke-width="4"/>\n'
            ' <rect x="-16" y="-66" width="32" height="22" rx="4" fill="url(#lamp)" stroke="#3A1A2A" stroke-width="4"/>\n'
            ' <path d="M-20-66L0-84 20-66Z" fill="url(#red)" stroke="#3A1A2A" stroke-width="4"/>\n'
            ' <rect x="-7" y="56" width="14" height="24" rx="3" fill="#3A1A2A"/>\n'
            ' <path d="M-14 70L-10-20" stroke="#fff" stroke-opacity=".7" stroke-width="4"/>\n')
    save('slots/' + m, 'lighthouse', svg(defs, body))

    # Wild: the sun in sunglasses.
    rd, rb = ribbon('#FF5A86', '#9A0E3A')
    defs = [grad('sun', SUN, radial=True), grad('lens', [(0, '#5A86FF'), (1, '#0A1040')])] + rd
    rays = ''.join(f' <path d="M{50 * math.cos(math.radians(a)):.1f} {50 * math.sin(math.radians(a)) - 12:.1f}L{84 * math.cos(math.radians(a + 7)):.1f} {84 * math.sin(math.radians(a + 7)) - 12:.1f}L{84 * math.cos(math.radians(a - 7)):.1f} {84 * math.sin(math.radians(a - 7)) - 12:.1f}Z" fill="url(#sun)" stroke="#A34A00" stroke-width="3"/>\n'
                   for a in range(0, 360, 30))
    body = (rays + ' <circle cy="-12" r="52" fill="url(#sun)" stroke="#A34A00" stroke-width="5"/>\n'
            ' <path d="M-44-22H-6Q-6 0-24 0T-44-22ZM6-22H44Q44 0 24 0T6-22Z" fill="url(#lens)" stroke="#0A1040" stroke-width="4"/>\n'
            ' <path d="M-6-20H6" stroke="#0A1040" stroke-width="4"/>\n'
            ' <path d="M-22 16Q0 30 22 16" fill="none" stroke="#A34A00" stroke-width="5"/>\n'
            ' <path d="M-36-18L-28-14" stroke="#fff" stroke-width="4" stroke-opacity=".8"/>\n' + rb)
    save('slots/' + m, 'wild', svg(defs, body))

    # Free spins: a beach ball.
    rd, rb = ribbon('#35D08A', '#0B7A4B')
    defs = [grad('shine', [(0, '#FFFFFF'), (1, '#FFFFFF')], radial=True)] + rd
    body = (shadow('M-58-10a58 58 0 1 0 116 0a58 58 0 1 0-116 0Z') +
            ' <circle cy="-10" r="58" fill="#FFFFFF" stroke="#0A3E6A" stroke-width="5"/>\n'
            ' <path d="M0-68Q-40-40-56 4Q-30-28 0-10Z" fill="#F0445E"/>\n'
            ' <path d="M0-68Q40-40 56 4Q30-28 0-10Z" fill="#2E8AF0"/>\n'
            ' <path d="M-56 4Q-40 40 0 48Q-22 20 0-10Z" fill="#FFCC1A"/>\n'
            ' <path d="M56 4Q40 40 0 48Q22 20 0-10Z" fill="#35D08A"/>\n'
            ' <circle cy="-10" r="58" fill="none" stroke="#0A3E6A" stroke-width="5"/>\n'
            ' <circle cy="-10" r="9" fill="#fff" stroke="#0A3E6A" stroke-width="3"/>\n'
            ' <ellipse cx="-24" cy="-40" rx="14" ry="8" fill="#fff" opacity=".7" transform="rotate(-30 -24 -40)"/>\n' + rb)
    save('slots/' + m, 'freespin', svg(defs, body))

    # Micro-game: the pool's ring buoy.
    rd, rb = ribbon('#5B4BD6', '#2E2380')
    defs = [grad('ring', [(0, '#FFFFFF'), (1, '#C8D8E8')], radial=True), grad('band', [(0, '#FF8A80'), (1, '#A3122F')])] + rd
    segs = ''.join(f' <path d="M{60 * math.cos(math.radians(a)):.1f} {60 * math.sin(math.radians(a)) - 12:.1f}A60 60 0 0 1 {60 * math.cos(math.radians(a + 40)):.1f} {60 * math.sin(math.radians(a + 40)) - 12:.1f}" fill="none" stroke="url(#band)" stroke-width="34"/>\n'
                   for a in range(-20, 340, 90))
    body = (' <circle cy="-4" r="60" fill="none" stroke="#000" stroke-opacity=".35" stroke-width="44" filter="url(#soft)"/>\n'
            ' <circle cy="-12" r="60" fill="none" stroke="#0A3E6A" stroke-width="42"/>\n'
            ' <circle cy="-12" r="60" fill="none" stroke="url(#ring)" stroke-width="34"/>\n' + segs +
            ' <circle cy="-12" r="60" fill="none" stroke="#fff" stroke-opacity=".4" stroke-width="6" stroke-dasharray="30 40"/>\n'
            ' <path d="M-60-12A60 60 0 0 1 0-72" fill="none" stroke="#fff" stroke-opacity=".7" stroke-width="6"/>\n' + rb)
    save('slots/' + m, 'minigame', svg(defs, body))


def seaside_world():
    rnd = random.Random(11)
    defs = [grad('sky', [(0, '#3AA8E8'), (.55, '#9ADCF6'), (1, '#EAF9FF')]), grad('sea', [(0, '#27C4D8'), (.5, '#1490C0'), (1, '#0A5E8A')]),
            grad('sand', [(0, '#FFE6B0'), (1, '#E8B070')]), grad('sun', SUN, radial=True)]
    waves = ''.join(f' <path d="M{x} {y}q20-10 40 0t40 0" fill="none" stroke="#E8FCFF" stroke-opacity=".55" stroke-width="4"/>\n'
                    for x, y in ((rnd.randint(0, 1880), rnd.randint(600, 900)) for _ in range(40)))
    sparkle = ''.join(f' <circle cx="{rnd.randint(0, 1920)}" cy="{rnd.randint(580, 760)}" r="{rnd.choice([2, 3])}" fill="#fff" opacity=".8"/>\n' for _ in range(40))
    body = (' <rect width="1920" height="1080" fill="url(#sky)"/>\n'
            ' <circle cx="1640" cy="170" r="200" fill="#FFF3A0" opacity=".5" filter="url(#haze)"/>\n'
            ' <circle cx="1640" cy="170" r="90" fill="url(#sun)"/>\n'
            ' <path d="M0 560Q240 520 420 548T860 540 1320 552 1920 536V580H0Z" fill="#6AB0C8" opacity=".7"/>\n'
            ' <rect y="570" width="1920" height="400" fill="url(#sea)"/>\n' + waves + sparkle +
            ' <path d="M0 930Q300 890 700 920T1400 910 1920 930V1080H0Z" fill="url(#sand)"/>\n'
            # A parasol and a palm on the beach, on either side.
            ' <g transform="translate(140 930)">\n  <path d="M0 0L28-190" stroke="#7A4A20" stroke-width="10"/>\n'
            '  <path d="M-120-150Q30-290 180-190Q30-210-120-150Z" fill="#F0445E" stroke="#8E1030" stroke-width="5"/>\n'
            '  <path d="M-40-196Q30-260 100-214Q30-222-40-196Z" fill="#FFF3E0"/>\n </g>\n'
            ' <g transform="translate(1790 940)" fill="#1E7A4A">\n  <path d="M-8 0Q0-200 30-330L44-330Q16-200 14 0Z" fill="#8A5A2A"/>\n'
            + ''.join(f'  <path d="M36-330Q{dx} {dy} {ex} {ey}Q{(dx + 36) // 2} {dy + 30} 36-318Z"/>\n' for dx, dy, ex, ey in
                      [(-70, -390, -150, -300), (140, -400, 200, -300), (-30, -420, -110, -390), (90, -430, 170, -390)]) +
            ' </g>\n')
    save('slots/summer', 'background', world(defs, body))

    puffs = ''
    for cx, cy, s in [(180, 120, 1.0), (620, 70, .7), (980, 150, 1.2), (1420, 90, .8), (1760, 190, .9)]:
        puffs += (f' <g transform="translate({cx} {cy}) scale({s})">\n'
                  '  <path d="M-120 40Q-130-10-80-10Q-70-60-10-50Q20-90 70-50Q130-60 130 0Q170 10 150 40Z" fill="#C8E4F4" transform="translate(6 10)"/>\n'
                  '  <path d="M-120 40Q-130-10-80-10Q-70-60-10-50Q20-90 70-50Q130-60 130 0Q170 10 150 40Z" fill="url(#cloud)"/>\n </g>\n')
    save('slots/summer', 'clouds', '<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="450" viewBox="0 0 1920 450">\n <defs>\n  '
         + grad('cloud', [(0, '#FFFFFF'), (1, '#E4F2FA')]) + '\n </defs>\n' + puffs + '</svg>\n')

    # The float under the screen: a striped pontoon with its rings and the ripples it makes.
    defs = [grad('deck', [(0, '#FFE0B0'), (1, '#B8743A')]), grad('float', [(0, '#FFFFFF'), (.5, '#E8F0F8'), (1, '#8AA8C0')]),
            grad('ring', [(0, '#FF8A80'), (1, '#A3122F')])]
    stripes = ''.join(f' <rect x="{x}" y="70" width="70" height="60" fill="url(#ring)"/>\n' for x in range(90, 1300, 140))
    body = ('<svg xmlns="http://www.w3.org/2000/svg" width="1390" height="245" viewBox="0 0 1390 245">\n <defs>\n  ' + '\n  '.join(defs) +
            '\n  <filter id="soft" x="-20%" y="-50%" width="140%" height="200%"><feGaussianBlur stdDeviation="8"/></filter>\n </defs>\n'
            ' <ellipse cx="695" cy="200" rx="690" ry="40" fill="#0A5E8A" opacity=".45" filter="url(#soft)"/>\n'
            + ''.join(f' <ellipse cx="695" cy="196" rx="{r}" ry="{r * .06:.0f}" fill="none" stroke="#E8FCFF" stroke-opacity=".5" stroke-width="4"/>\n' for r in (560, 640)) +
            ' <rect x="60" y="64" width="1270" height="72" rx="36" fill="url(#float)" stroke="#0A3E6A" stroke-width="6"/>\n' + stripes +
            ' <rect x="60" y="64" width="1270" height="72" rx="36" fill="none" stroke="#0A3E6A" stroke-width="6"/>\n'
            ' <path d="M100 80H1290" stroke="#fff" stroke-opacity=".7" stroke-width="6"/>\n'
            ' <rect x="40" y="20" width="1310" height="50" rx="12" fill="url(#deck)" stroke="#5E3A1A" stroke-width="5"/>\n'
            + ''.join(f' <path d="M{x} 24V66" stroke="#5E3A1A" stroke-opacity=".4" stroke-width="3"/>\n' for x in range(120, 1300, 90)) +
            '</svg>\n')
    save('slots/summer', 'buoy', body)

    # The logo's sign: painted planks with a gold rim, and the light it throws when it blinks.
    defs = [grad('plank', [(0, '#FFFFFF'), (.5, '#7FD6F2'), (1, '#1E7FC0')]), grad('rim', GOLD)]
    save('slots/summer', 'logo_sign', '<svg xmlns="http://www.w3.org/2000/svg" width="620" height="120" viewBox="0 0 620 120">\n <defs>\n  '
         + '\n  '.join(defs) + '\n </defs>\n'
         ' <rect x="6" y="10" width="608" height="104" rx="40" fill="#0A3E6A" opacity=".35"/>\n'
         ' <rect x="4" y="4" width="612" height="104" rx="40" fill="url(#rim)" stroke="#6E4410" stroke-width="4"/>\n'
         ' <rect x="16" y="14" width="588" height="84" rx="32" fill="url(#plank)" stroke="#0A3E6A" stroke-width="3"/>\n'
         ' <path d="M40 42H580M40 70H580" stroke="#0A3E6A" stroke-opacity=".18" stroke-width="3"/>\n'
         ' <path d="M44 22H576" stroke="#fff" stroke-opacity=".8" stroke-width="5"/>\n</svg>\n')
    save('slots/summer', 'logo_glow', '<svg xmlns="http://www.w3.org/2000/svg" width="740" height="200" viewBox="0 0 740 200">\n <defs>\n  '
         '<radialGradient id="g" cx=".5" cy=".5" r=".5"><stop offset="0" stop-color="#FFF3A0" stop-opacity=".9"/><stop offset=".6" stop-color="#FFD84A" stop-opacity=".35"/><stop offset="1" stop-color="#FFD84A" stop-opacity="0"/></radialGradient>\n'
         ' </defs>\n <ellipse cx="370" cy="100" rx="370" ry="100" fill="url(#g)"/>\n</svg>\n')


def luckypot():
    f = 'luckypot'
    charms = {
        'clover': ([grad('leaf', [(0, '#B8FFC8'), (.5, '#35D08A'), (1, '#0B5E34')], radial=True)],
                   ''.join(f' <path d="M0 0C-10-22-44-34-40-8S-12 8 0 0Z" fill="url(#leaf)" stroke="#073D27" stroke-width="4" transform="rotate({a})"/>\n' for a in (0, 90, 180, 270))
                   + ' <path d="M4 6Q18 30 8 52" fill="none" stroke="#0B5E34" stroke-width="7"/>\n'),
        'horseshoe': ([grad('metal', GOLD)],
                      layered('M-34 44V-4C-34-44 34-44 34-4V44', 'metal', '#5E3A0C', 20)
                      + ''.join(f' <circle cx="{x}" cy="{y}" r="4" fill="#5E3A0C"/>\n' for x, y in ((-34, 24), (-34, 0), (-26, -26), (34, 24), (34, 0), (26, -26)))),
        'bell': ([grad('bell', GOLD), grad('clap', [(0, '#FFD0D8'), (1, '#A3122F')], radial=True)],
                 shadow('M-40 30C-40-40 40-40 40 30Z') +
                 ' <path d="M-44 34C-36 24-36-10-30-24Q0-56 30-24C36-10 36 24 44 34Z" fill="url(#bell)" stroke="#5E3A0C" stroke-width="4"/>\n'
                 ' <circle cy="40" r="10" fill="url(#clap)" stroke="#5E3A0C" stroke-width="3"/>\n'
                 ' <path d="M-20-20Q-10-34 4-36" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="5"/>\n'),
        'diamond': ([grad('gem', [(0, '#E8FFFF'), (.5, '#5AD8FF'), (1, '#1E5BC6')])],
                    shadow('M-46-14L-26-40H26L46-14L0 46Z') +
                    ' <path d="M-46-14L-26-40H26L46-14L0 46Z" fill="url(#gem)" stroke="#0A2466" stroke-width="4"/>\n'
                    ' <path d="M-46-14H46M-26-40L-12-14 0 46 12-14 26-40M-12-14L0-40 12-14" fill="none" stroke="#0A2466" stroke-opacity=".6" stroke-width="3"/>\n'
                    ' <path d="M-30-30L-20-36" stroke="#fff" stroke-width="4"/>\n'),
        'star': ([grad('st', [(0, '#FFF8D6'), (.5, '#FFD84A'), (1, '#C2701A')], radial=True)],
                 shadow(star(50, 22)) + f' <path d="{star(50, 22)}" fill="url(#st)" stroke="#6E4410" stroke-width="4"/>\n'
                 ' <path d="M-8-36L0-48 6-36" fill="none" stroke="#fff" stroke-width="4"/>\n'),
        'crown': ([grad('cr', GOLD), grad('ruby', [(0, '#FFD0D8'), (.4, '#F0445E'), (1, '#6E0A1E')], radial=True)],
                  shadow('M-48 34L-52-26-24 0 0-38 24 0 52-26 48 34Z') +
                  ' <path d="M-48 34L-52-26-24 0 0-38 24 0 52-26 48 34Z" fill="url(#cr)" stroke="#5E3A0C" stroke-width="4"/>\n'
                  ' <rect x="-48" y="22" width="96" height="14" rx="3" fill="url(#cr)" stroke="#5E3A0C" stroke-width="3"/>\n'
                  + ''.join(f' <circle cx="{x}" cy="{y}" r="7" fill="url(#ruby)" stroke="#5E3A0C" stroke-width="2"/>\n' for x, y in ((-52, -30), (0, -42), (52, -30), (0, 12)))),
    }
    for name, (defs, body) in charms.items():
        # A drum face: an ivory tile edged with gold, the charm in its middle.
        tile = [grad('tile', [(0, '#FFFDF4'), (.5, '#FBF1D6'), (1, '#E6D2A4')]), grad('edge', GOLD)] + defs
        save(f, name, '<svg xmlns="http://www.w3.org/2000/svg" width="340" height="160" viewBox="0 0 340 160" stroke-linejoin="round" stroke-linecap="round">\n <defs>\n  '
             + '\n  '.join(tile) + '\n  <filter id="soft" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="4"/></filter>\n </defs>\n'
             ' <rect width="340" height="160" fill="url(#edge)"/>\n <rect x="6" y="5" width="328" height="150" rx="8" fill="url(#tile)"/>\n'
             ' <path d="M20 14H320" stroke="#fff" stroke-width="4" stroke-opacity=".9"/>\n'
             ' <g transform="translate(170 80) scale(1.15)">\n' + body + ' </g>\n</svg>\n')

    # The drums' cabinet: ruby and gold in the casino's Art Deco, with its dark window.
    defs = [grad('body', [(0, '#F0445E'), (.5, '#A3122F'), (1, '#5E0618')]), grad('gold', GOLD), grad('win', [(0, '#1A0A2A'), (1, '#3A1257')])]
    fans = ''.join(f' <path d="M590 90L{590 + 520 * math.cos(math.radians(a)):.0f} {90 - 80 * math.sin(math.radians(a)):.0f}" stroke="#F2C14E" stroke-opacity=".35" stroke-width="4"/>\n' for a in range(10, 180, 14))
    bulbs = ''.join(f' <circle cx="{x}" cy="{y}" r="9" fill="#FFF3A0" stroke="#6E4410" stroke-width="2"/>\n'
                    for x, y in [(60 + i * macro, 40) for macro in [macro_ for macro_ in [53]] for i in range(21)] + [(60 + i * 53, 780) for i in range(21)])
    save(f, 'machine', '<svg xmlns="http://www.w3.org/2000/svg" width="1180" height="820" viewBox="0 0 1180 820">\n <defs>\n  ' + '\n  '.join(defs) + '\n </defs>\n'
         ' <rect x="10" y="24" width="1160" height="790" rx="60" fill="#000" opacity=".35"/>\n'
         ' <rect x="4" y="4" width="1172" height="800" rx="60" fill="url(#gold)" stroke="#6E4410" stroke-width="6"/>\n'
         ' <rect x="26" y="26" width="1128" height="756" rx="46" fill="url(#body)" stroke="#3A0410" stroke-width="4"/>\n'
         + fans + bulbs +
         ' <rect x="128" y="218" width="924" height="444" rx="30" fill="url(#gold)" stroke="#6E4410" stroke-width="5"/>\n'
         ' <rect x="140" y="230" width="900" height="420" rx="22" fill="url(#win)"/>\n'
         ' <path d="M160 420H1020" stroke="#F2C14E" stroke-opacity=".25" stroke-width="2"/>\n'
         ' <path d="M110 440L140 422V458ZM1070 440L1040 422V458Z" fill="url(#gold)" stroke="#6E4410" stroke-width="3"/>\n</svg>\n')
    save(f, 'glass', '<svg xmlns="http://www.w3.org/2000/svg" width="900" height="420" viewBox="0 0 900 420">\n <defs>\n  '
         '<linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#000" stop-opacity=".55"/><stop offset=".22" stop-color="#000" stop-opacity="0"/>'
         '<stop offset=".78" stop-color="#000" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity=".6"/></linearGradient>\n'
         '  <linearGradient id="s" x2="1" y2="1"><stop offset="0" stop-color="#fff" stop-opacity=".22"/><stop offset=".4" stop-color="#fff" stop-opacity="0"/></linearGradient>\n'
         ' </defs>\n <rect width="900" height="420" rx="22" fill="url(#g)"/>\n <rect width="900" height="420" rx="22" fill="url(#s)"/>\n'
         ' <rect x="2" y="158" width="896" height="104" fill="none" stroke="#FFD84A" stroke-opacity=".6" stroke-width="4"/>\n</svg>\n')

    # The pot, from empty to brimming: a black cauldron with a gold rim and a clover.
    for level in range(5):
        heap = ''
        rnd = random.Random(level)
        if True:
            top = 40 - level * 13
            heap += f' <path d="M-52 40Q0 {top - 10} 52 40Z" fill="url(#coin)" stroke="#8A5614" stroke-width="3"/>\n'
            for _ in range(2 + level * 5):
                x = rnd.randint(-44, 44)
                y = rnd.randint(min(top, 30), 36)
                heap += f' <ellipse cx="{x}" cy="{y}" rx="11" ry="7" fill="url(#coin)" stroke="#8A5614" stroke-width="2"/>\n'
        if level == 4:
            heap += f' <path d="{star(12, 3, 4, 0)}" fill="#fff" transform="translate(40 -14)"/>\n <path d="{star(9, 2, 4, 0)}" fill="#fff" transform="translate(-38 -4)"/>\n'
        defs = [grad('iron', [(0, '#4A5A5A'), (.5, '#1A2424'), (1, '#050A0A')], radial=True), grad('rim', GOLD), grad('coin', [(0, '#FFF3C4'), (1, '#F0A424')]),
                grad('leaf', [(0, '#B8FFC8'), (1, '#0B7A4B')], radial=True)]
        body = (shadow('M-60 40Q-64 96 0 96T60 40Z', 6) + heap +
                ' <path d="M-62 40Q-70 100 0 100T62 40Z" fill="url(#iron)" stroke="#000" stroke-width="4"/>\n'
                ' <rect x="-68" y="32" width="136" height="16" rx="8" fill="url(#rim)" stroke="#6E4410" stroke-width="3"/>\n'
                + ''.join(f' <path d="M0 70C-4 60-18 56-16 66S-4 72 0 70Z" fill="url(#leaf)" transform="rotate({a} 0 70)"/>\n' for a in (0, 90, 180, 270)) +
                ' <path d="M-44 56Q-40 80-20 88" fill="none" stroke="#fff" stroke-opacity=".3" stroke-width="5"/>\n')
        save(f, f'pot_{level}', svg(defs, ' <g transform="translate(0 -30)">\n' + body + ' </g>\n'))
        if level == 4:
            save(f, 'pot_full', svg(defs, ' <g transform="translate(0 -30)">\n' + body + ' </g>\n'))


if __name__ == '__main__':
    for part in sys.argv[1:] or ['summer', 'seaside_world', 'luckypot']:
        globals()[part]()
