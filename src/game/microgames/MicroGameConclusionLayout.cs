/*
 * Assembles the end panel's nodes and stores those that change with the result in the panel's
 * fields. The texts start empty and both pictures are present, as Show fills in and switches them
 * for each result. The panel starts transparent, and MicroGame's Awake then hides it fully.
 */
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.Screens;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames;

public sealed partial class MicroGameConclusion
{
    /// <summary>The panel, hidden, over the whole game: a veil, the ivory card, the verdict and the gain.</summary>
    public static MicroGameConclusion Build(Node parent)
    {
        var root = Kit.Fill(parent, "Conclusion");
        var panel = new MicroGameConclusion { group = root.Add(new CanvasGroup { Alpha = 0 }) };
        Kit.Veil(root, new SKColor(0x0A, 0x04, 0x16, 0xB0));
        var body = Kit.Card(root, "", 1120, 700);

        // Shares its place above the card with the losing picture; Show keeps just one of them
        // active.
        panel.winImage = Kit.Center(body, "Win", 230, 230, 0, 345);
        Kit.Picture(panel.winImage, "microgames/win_burst");
        panel.loseImage = Kit.Center(body, "Lose", 190, 190, 0, 345);
        Kit.Picture(panel.loseImage, "microgames/lose_shell");

        var title = Kit.Center(body, "Title", 900, 120, 0, 165);
        panel.causeTitleText = Kit.Title(title, "", 84);

        panel.causeContainer = Kit.Center(body, "Cause", 960, 230, 0, -5);
        // Must stay the first child of the cause container, since ClearShowcase destroys the
        // children after it.
        panel.causeText = Kit.Text(Kit.Fill(panel.causeContainer, "Text"), "", 40, FontWeight.Bold, Theme.Ink);

        panel.gainContainer = Kit.Center(body, "Gain", 560, 96, 0, -175);
        Kit.Picture(panel.gainContainer, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        panel.gainText = Kit.Text(Kit.Fill(panel.gainContainer, "Amount", 20, 6, 20, 6), "", 50, FontWeight.Black, Theme.GoldLight);
        // Needed for the coin tag that TokenAmount puts before the number.
        panel.gainText.Sprites = CurrencySprites.Resolve;
        panel.gainText.Wrap = false;

        var close = Kit.Button(body, "Continue", "Continuer", () => panel.CALLBACK_BUTTON_Close(), ButtonStyle.Primary, 380, 110);
        close.Node.AnchoredPosition = new System.Numerics.Vector2(0, -300);
        root.Add(panel);
        return panel;
    }
}
