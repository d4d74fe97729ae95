/*
 * Drives the game with weighted random input, one turn per call of Act from the run's main loop. A
 * turn types into a focused field, steers toward a game, or rolls for a pointer, key, window or
 * idle action, and then lets some game time pass. Input goes in through the driver or the app's
 * input queue and takes effect in Frame, which also runs the checks and may throw SoakFailure;
 * actions are therefore noted before their frames. Choices draw from the shared m_random, so
 * adding, dropping or reordering a draw changes what a seed replays.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Lantern.Input;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools.Soak;

/// <summary>
/// The monkey's side of the run: mostly presses on controls that would answer, less pressed ones first, with a
/// pull toward the lobby's tiles and the lists they open so that every game is reached; and among them stray
/// clicks, drags, wheel turns, typing, the back key, resizes, lost focus and a player who walks away.
/// </summary>
public sealed partial class SoakRun
{
    /// <summary>
    /// Shapes run from 4:3 (800 x 600) to about 2.37:1 (2560 x 1080). A size drawn here stays until
    /// a later turn draws another.
    /// </summary>
    private static readonly (int Width, int Height)[] s_sizes =
        [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (2560, 1080), (1366, 768), (1680, 720)];

    /// <summary>
    /// Sent whole as one text event, whatever kind of field has the focus. The set covers accents,
    /// characters outside the 16-bit range, blanks, markup, format placeholders and a 20-digit
    /// number that overflows 64 bits.
    /// </summary>
    private static readonly string[] s_texts =
    [
        "joueur@example.fr", "Élodie", "à ç é è ê ô ù ï", "12345678", "0000", "mot de passe", " ", "'; DROP TABLE players; --",
        "<b>gras</b>", "😀🎰", "Ab1!Ab1!", "test@", "%s%n{0}", "a.b@c.d", "\t", "-1", "99999999999999999999",
    ];

    private void Act()
    {
        var app = Game.App;
        // Taken once for the turn: no frame passes before a target is picked from this list, so
        // its points still match the screen.
        var candidates = Game.In(() => Targets.Candidates(app));
        var typing = Game.In(() => app.Events.Focus is InputField { IsActiveAndEnabled: true });
        // The other 40 % of turns go on to the pointer and key actions, so a field that keeps the
        // focus cannot hold the monkey.
        if (typing && m_random.NextDouble() < 0.6)
        {
            TypeSomething();
            Idle(0.1 + m_random.NextDouble() * 0.5);
            return;
        }
        if (Goal(candidates))
        {
            Idle(0.3 + m_random.NextDouble() * 2);
            return;
        }
        // Each bound less the one before is the chance in percent: 56 for a weighted click, 10 for
        // a drag, 5 for a stray click, and so on.
        var roll = m_random.Next(100);
        switch (roll)
        {
            case < 56:
                if (Pick(candidates, t => Novelty(t)) is { } target)
                    Click(target);
                else
                    Idle(0.5);
                break;
            case < 66:
                Drag(candidates);
                break;
            case < 71:
                // A stray click may hit nothing, and it is not counted in m_pressed, so it leaves
                // the weights alone.
                var size = app.Screen.CanvasSize;
                var point = new Vector2((float)(m_random.NextDouble() * size.X), (float)(m_random.NextDouble() * size.Y));
                Note($"click at {point.X:0},{point.Y:0}");
                ClickAt(point);
                break;
            case < 74:
                var over = Pick(candidates, t => t.Scrollable ? 4 : 1);
                var delta = (float)(m_random.NextDouble() * 10 - 5);
                Note($"wheel {delta:0.0} over {over?.Path ?? "nothing"}");
                // Target points are in canvas units and the wheel event takes pixels, hence the
                // conversion. With no target the wheel turns at the middle of the canvas.
                app.Input.Enqueue(new WheelEvent(Game.CanvasToPixel(over?.Point ?? app.Screen.CanvasSize / 2), delta));
                Frame();
                break;
            case < 78:
                Key(Lantern.Input.Key.Escape);
                break;
            case < 80:
                var (w, h) = s_sizes[m_random.Next(s_sizes.Length)];
                Note($"resize to {w} x {h}");
                app.Screen.Resize(w, h);
                Frame();
                break;
            case < 82:
                var away = 1 + m_random.NextDouble() * 90;
                Note($"focus lost for {away:0} s");
                app.SetFocus(false);
                // Quarter-second frames keep long waits cheap: 90 s takes 360 frames instead of
                // 2700.
                Idle(away, 0.25);
                app.SetFocus(true);
                Note("focus back");
                break;
            // One roll in a hundred, then one in three: about one turn in 300. When the guard
            // fails, roll 82 falls to the default idle.
            case 82 when m_random.Next(3) == 0:
                var minutes = 1 + m_random.NextDouble() * 12;
                Note($"player away for {minutes:0} min");
                Idle(minutes * 60, 0.25);
                break;
            default:
                Idle(0.2 + m_random.NextDouble() * 3);
                // Returns because this case has already idled; the pause below is for the turns
                // that acted.
                return;
        }
        Idle(0.1 + m_random.NextDouble() * 1.2);
    }

    /// <summary>
    /// Steering: in the lobby a tile, in a list the list's entries, less tried ones first; so that each game comes
    /// up within a short run whatever the lobby holds.
    /// </summary>
    private bool Goal(List<Target> candidates)
    {
        // Steers in about 35 % of the calls; a false result sends Act on to its ordinary roll.
        if (m_random.NextDouble() > 0.35)
            return false;
        var scope = Game.In(() =>
        {
            if (ScreenManager.Instance is not { } screens || screens.sortedScreenStack.Count == 0)
                return null;
            var top = screens.sortedScreenStack[0];
            // Tested before the lobby, whose test does not ask whether the games screen is on top:
            // an open list must win over the tiles.
            if (top.Node.Name.EndsWith("List", StringComparison.Ordinal))
                return [top.Node];
            if (screens.GetScreen(CorvantheScreenEnum.Games) is GamesScreen games && screens.ScreenIsDisplayed(games) && InLobby())
                return games.ActiveIcons().Select(i => i.Node).ToList();
            return (List<Lantern.Scenes.Node>?)null;
        });
        if (scope is null || scope.Count == 0)
            return false;
        // The control that takes the press may be the tile or entry itself or a node inside it, so
        // both count.
        var inScope = candidates.Where(t => scope.Any(n => t.Node == n || t.Node.IsDescendantOf(n))).ToList();
        // Squaring sharpens the pull: a control pressed nine times weighs about 0.2 in an ordinary
        // click but 0.04 here, against 1 for an untried one.
        if (Pick(inScope, t => Novelty(t) * Novelty(t)) is not { } target)
            return false;
        Click(target, "goal: ");
        return true;
    }

    /// <summary>
    /// Falls from 1 for an unpressed control to about 0.62 after one press and 0.2 after nine,
    /// never to zero, so old controls stay in play. Counts go by path and outlast a restart of the
    /// game.
    /// </summary>
    private double Novelty(Target t) => 1 / Math.Pow(1 + m_pressed.GetValueOrDefault(t.Path), 0.7);

    private Target? Pick(List<Target> candidates, Func<Target, double> weight) =>
        Game.In(() => Targets.Pick(Game.App, candidates, weight, m_random));

    /// <summary>A control of the topmost screen, as a player answers the dialog in front of them.</summary>
    private Target? TopTarget()
    {
        var app = Game.App;
        return Game.In(() =>
        {
            if (ScreenManager.Instance is not { } screens || screens.sortedScreenStack.Count == 0)
                return null;
            var candidates = Targets.Candidates(app);
            // Goes down from the front screen and stops at the first with a control that can be
            // picked; a screen with none is passed over.
            foreach (var screen in screens.sortedScreenStack)
            {
                var mine = candidates.Where(t => t.Node.IsDescendantOf(screen.Node)).ToList();
                if (Targets.Pick(app, mine, _ => 1, m_random) is { } t)
                    return t;
            }
            return Targets.Pick(app, candidates, _ => 1, m_random);
        });
    }

    private void Click(Target target, string why = "")
    {
        // Counts the press whether or not it has an effect, so a control that does nothing also
        // loses weight. Clicks on the way home count too.
        m_pressed[target.Path] = m_pressed.GetValueOrDefault(target.Path) + 1;
        Note($"{why}click {target.Path}");
        ClickAt(target.Point);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the game sees the button held for at least
    /// one. One click in eight is held 0.3 to 1.3 s longer.
    /// </summary>
    private void ClickAt(Vector2 point)
    {
        Game.PointerMove(point);
        Game.PointerDown(point);
        Frame();
        if (m_random.Next(8) == 0)
            Idle(0.3 + m_random.NextDouble());
        Game.PointerUp(point);
        Frame();
    }

    private void Drag(List<Target> candidates)
    {
        var from = Pick(candidates, t => t.Draggable || t.Scrollable ? 6 : 1);
        if (from is null)
        {
            Idle(0.3);
            return;
        }
        // Half the drags aim at another pick, which may be the same control; the rest, or a failed
        // pick, end up to 400 across and 300 down or up from the start, perhaps off the canvas.
        var to = m_random.Next(2) == 0 && Pick(candidates, _ => 1) is { } other
            ? other.Point
            : from.Point + new Vector2((float)(m_random.NextDouble() * 800 - 400), (float)(m_random.NextDouble() * 600 - 300));
        var steps = 3 + m_random.Next(12);
        Note($"drag {from.Path} to {to.X:0},{to.Y:0} in {steps} steps");
        Game.PointerMove(from.Point);
        Game.PointerDown(from.Point);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            // Starts at 1 and ends at exactly 1.0, so the last move lands on the release point:
            // from x 100 to 500 in 4 steps gives 200, 300, 400, 500. The cast prevents integer
            // division.
            Game.PointerMove(Vector2.Lerp(from.Point, to, i / (float)steps));
            Frame();
        }
        Game.PointerUp(to);
        Frame();
    }

    /// <summary>
    /// Down and up get a frame each. Within this class the bare name Key in an expression means
    /// this method, so callers write key values with their namespace.
    /// </summary>
    private void Key(Key key, string why = "", KeyMods mods = KeyMods.None)
    {
        Note($"{why}key {(mods == KeyMods.None ? "" : mods + "+")}{key}");
        Game.App.Input.Enqueue(new KeyEvent(key, true, mods));
        Frame();
        Game.App.Input.Enqueue(new KeyEvent(key, false, mods));
        Frame();
    }

    private int m_typed;
    /// <summary>
    /// The front screen's name when the address was last drawn. Only a call of Email compares it,
    /// so a form reopened with no other email filled in between keeps its address.
    /// </summary>
    private string m_formScreen = "";
    private string m_formEmail = "";
    private readonly List<string> m_emailsTyped = [];

    /// <summary>
    /// An address as a player fills one in: the same one in every field of a form (an address and its confirmation
    /// agree), a new one for a new form, and on a login form often one typed before (an account made earlier).
    /// </summary>
    private string Email()
    {
        var screen = Game.In(() => ScreenManager.Instance?.sortedScreenStack.FirstOrDefault()?.Node.Name ?? "");
        if (screen != m_formScreen)
        {
            m_formScreen = screen;
            m_formEmail = screen.StartsWith("Login", StringComparison.Ordinal) && m_emailsTyped.Count > 0 && m_random.Next(4) > 0
                ? m_emailsTyped[m_random.Next(m_emailsTyped.Count)]
                : $"joueur{++m_typed}@example.fr";
            // A reused address is already listed; adding it again would make it likelier in later
            // draws.
            if (!m_emailsTyped.Contains(m_formEmail))
                m_emailsTyped.Add(m_formEmail);
        }
        return m_formEmail;
    }

    /// <summary>What a player would write in a field of that kind, so that forms can be got through too.</summary>
    private string Fitting(ContentType kind) => kind switch
    {
        ContentType.Email => Email(),
        ContentType.Password => "Corvanthe2026!",
        ContentType.Pin => "1234",
        ContentType.Integer => m_random.Next(2) == 0 ? "7301202400011875" : (1 + m_random.Next(28)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        ContentType.Decimal => "12,5",
        _ => m_random.Next(3) switch { 0 => "Élodie", 1 => "Martin", _ => "7301 2024 0001 1875" },
    };

    private void TypeSomething()
    {
        if (m_random.Next(3) == 0 && Game.In(() => Game.App.Events.Focus as InputField) is { } field)
        {
            var text = Fitting(Game.In(() => field.ContentType));
            Note($"fill \"{text}\"");
            // As a player replaces what a field holds: select it all, then type over it.
            Game.App.Input.Enqueue(new KeyEvent(Lantern.Input.Key.A, true, KeyMods.Ctrl));
            Game.App.Input.Enqueue(new KeyEvent(Lantern.Input.Key.A, false, KeyMods.Ctrl));
            // Queued behind the select-all in the same frame; the order matters, since text sent
            // first would not replace the old content.
            Game.App.Input.Enqueue(new TextEvent(text));
            Frame();
            return;
        }
        switch (m_random.Next(10))
        {
            case < 5:
                var text = s_texts[m_random.Next(s_texts.Length)];
                Note($"type \"{text}\"");
                Game.App.Input.Enqueue(new TextEvent(text));
                Frame();
                break;
            case 5:
                // One letter repeated 50 to 449 times, as a single event.
                var length = 50 + m_random.Next(400);
                Note($"type {length} letters");
                Game.App.Input.Enqueue(new TextEvent(new string((char)('a' + m_random.Next(26)), length)));
                Frame();
                break;
            case 6:
                Key(Lantern.Input.Key.Enter);
                break;
            case 7:
                Key(Lantern.Input.Key.Tab);
                break;
            case 8:
                Key(Lantern.Input.Key.Backspace);
                break;
            default:
                Lantern.Input.Key[] keys = [Lantern.Input.Key.A, Lantern.Input.Key.C, Lantern.Input.Key.V, Lantern.Input.Key.X, Lantern.Input.Key.Z, Lantern.Input.Key.Left, Lantern.Input.Key.Right, Lantern.Input.Key.Home, Lantern.Input.Key.End, Lantern.Input.Key.Delete];
                Key(keys[m_random.Next(keys.Length)], mods: m_random.Next(2) == 0 ? KeyMods.Ctrl : KeyMods.Shift);
                break;
        }
    }
}
