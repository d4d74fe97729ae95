using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The machine's help, three pages on an ivory card: the pay table, the special symbols with the rules of the
/// special games, and the twenty lines. The machine's help box is placed on them: it opens and closes them, turns
/// their pages and shows the arrows that lead somewhere, and the back key closes it.
/// </summary>
public sealed class HelpPages
{
    private readonly Node root;
    private readonly MachineLook look;
    private readonly Node[] pages = new Node[SlotsHelp.PageCount];
    private readonly Label pageLabel;
    private readonly Node card;
    private readonly Node previous, next;
    private Func<ISlotsHelpContent?> content = () => null;
    private bool filled;

    public HelpPages(Node root, MachineLook look)
    {
        this.root = root;
        this.look = look;
        Kit.Veil(root);
        var body = Kit.Card(root, "Aide", CardWidth, CardHeight, () => content()?.Close());
        card = body.Parent!;
        // Whole on every window shape, and with its ribbon under the resources bar when the game shows one.
        card.Add(new Popups.KeepWithinCanvas
        {
            margin = 24,
            rise = Kit.CardCrestRise,
            topBand = GameSlotsHost.HasScreen(SlotScreens.PlayerResources) ? Kit.TopBarBand : 0,
        });
        for (var i = 0; i < pages.Length; i++) pages[i] = Kit.Fill(body, "Page" + i, 0, 70, 0, 0);
        previous = Kit.IconButton(body, "Previous", "arrow_left", () => content()?.PreviousPage(), 90).Node;
        previous.AnchorMin = previous.AnchorMax = new Vector2(0, 0);
        previous.AnchoredPosition = new Vector2(60, 30);
        next = Kit.IconButton(body, "Next", "arrow_right", () => content()?.NextPage(), 90).Node;
        next.AnchorMin = next.AnchorMax = new Vector2(1, 0);
        next.AnchoredPosition = new Vector2(-60, 30);
        root.SetActive(false);
        pageLabel = Kit.Text(Kit.Place(body, "PageNumber", new Vector2(0.5f, 0), new Vector2(300, 50), new Vector2(0, 30)), "", 28, FontWeight.Bold, Theme.InkSoft);
    }

    private const float CardWidth = 1500, CardHeight = 900;

    /// <summary>
    /// The pages fill the card's body above its foot, where the arrows and the page number sit: nothing of a page
    /// comes lower than this, counted from the page's top.
    /// </summary>
    private const float PageRoom = CardHeight - 190 - 70 - 80;

    /// <summary>Places the machine's help box on these pages.</summary>
    public void Bind<T>(T help) where T : HelpBox, ISlotsHelpContent
    {
        content = () => help;
        help.PlaceOn(root, pages, previous, next);
    }

    /// <summary>Fills the pages once the machine's data is in, and numbers the page shown.</summary>
    public void Show(ISlotsHelpContent help)
    {
        if (!filled && help.Paylines.Count > 0)
        {
            filled = true;
            Fill(help);
        }
        pageLabel.Text = $"Page {help.Page + 1} / {SlotsHelp.PageCount}";
    }

    private string Art(int symbol) => content()!.SymbolArt(symbol);

    // Page 2: four rows and the footnote; page 3: four rows of five lines.
    private const float FootnoteHeight = 76, SpecialPitch = (PageRoom - FootnoteHeight) / 4;
    private const float ThumbHeight = 128, ThumbPitch = (PageRoom - ThumbHeight) / 3;

    private void Fill(ISlotsHelpContent help)
    {
        // Page 1: what each symbol pays, per coin of bet per line.
        var page = pages[0];
        Kit.Text(Kit.Place(page, "Intro", new Vector2(0.5f, 1), new Vector2(1300, 50), new Vector2(0, -10)),
            "Gains par ligne, pour une mise de 1 par ligne", 30, FontWeight.Bold, Theme.Ink);
        for (var i = 0; i < help.Rewards.Count; i++)
        {
            var reward = help.Rewards[i];
            var col = i % 3;
            var row = i / 3;
            var cell = Kit.Place(page, "Reward" + i, new Vector2(0.5f, 1), new Vector2(420, 180), new Vector2(-440 + col * 440, -140 - row * 190));
            Kit.Picture(Kit.Place(cell, "Symbol", new Vector2(0, 0.5f), new Vector2(150, 150), new Vector2(80, 0)), Art(reward.SymbolIndex));
            var y = 50f;
            foreach (var pay in reward.Pays)
            {
                var line = Kit.Text(Kit.Place(cell, "Pay" + pay.Multiplier, new Vector2(0, 0.5f), new Vector2(240, 40), new Vector2(290, y)),
                    pay.Multiplier + "   " + pay.Pay, 30, FontWeight.Black, Theme.DarkRed, HAlign.Left);
                line.Wrap = false;
                y -= 44;
            }
        }

        // Page 2: the wild and the special games.
        page = pages[1];
        var rows = new List<(int? Symbol, string Title, string Text)>
        {
            (help.WildSymbol, "Joker", "Remplace tous les symboles de gains, sauf les symboles spéciaux."),
        };
        if (help.HasFreeSpin) rows.Add((help.FreeSpinSymbol, "Tours gratuits*", "3, 4 ou 5 symboles : 10, 15 ou 20 tours gratuits, à la mise qui les a gagnés."));
        if (help.HasMiniGame) rows.Add((help.MiniGameSymbol, "Mini-jeu*", "3 symboles ou plus ouvrent le mini-jeu de la machine."));
        if (help.HasLuckyPot) rows.Add((null, "Pot chanceux*", $"Un même symbole sur {help.LuckyPotCells} cases ou plus : un tour sur les rouleaux du pot chanceux."));
        for (var i = 0; i < rows.Count; i++)
        {
            var (symbol, title, text) = rows[i];
            var row = Kit.Place(page, "Special" + i, new Vector2(0.5f, 1), new Vector2(1300, SpecialPitch), new Vector2(0, -SpecialPitch / 2 - i * SpecialPitch));
            var picture = Kit.Place(row, "Symbol", new Vector2(0, 0.5f), new Vector2(112, 112), new Vector2(80, 0));
            if (symbol is { } s) Kit.Picture(picture, Art(s));
            else Kit.Picture(picture, "currency/gold_pile");
            Kit.Text(Kit.Place(row, "Title", new Vector2(0, 0.5f), new Vector2(1000, 46), new Vector2(680, 32)), title, 34, FontWeight.Black, Theme.DarkRed, HAlign.Left);
            Kit.Text(Kit.Place(row, "Text", new Vector2(0, 0.5f), new Vector2(1000, 66), new Vector2(680, -24)), text, 28, FontWeight.Regular, Theme.Ink, HAlign.Left);
        }
        // The footnote comes under the last row, never lower than the page's room.
        if (help.AsteriskShown)
            Kit.Text(Kit.Place(page, "Asterisk", new Vector2(0.5f, 1), new Vector2(1360, FootnoteHeight), new Vector2(0, -rows.Count * SpecialPitch - FootnoteHeight / 2)),
                "* Les symboles spéciaux comptent n'importe où sur les rouleaux ; ils déclenchent leur jeu après les gains de la ligne.",
                27, FontWeight.Regular, Theme.InkSoft);

        // Page 3: the lines, as thumbnails of the window.
        page = pages[2];
        for (var i = 0; i < help.Paylines.Count; i++)
        {
            var line = help.Paylines[i];
            var thumb = Kit.Place(page, "Line" + line.Number, new Vector2(0.5f, 1), new Vector2(240, ThumbHeight),
                new Vector2(-540 + i % 5 * 270, -i / 5 * ThumbPitch), new Vector2(0.5f, 1));
            Kit.Text(Kit.Place(thumb, "Number", new Vector2(0.5f, 1), new Vector2(200, 32), new Vector2(0, -16)), line.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), 26, FontWeight.Black, Theme.Ink);
            for (var c = 0; c < 15; c++)
            {
                var reel = c / 3;
                var rowIndex = c % 3;
                var cell = Kit.Place(thumb, "Cell" + c, new Vector2(0, 1), new Vector2(42, 26), new Vector2(24 + reel * 48, -50 - rowIndex * 30));
                Kit.Block(cell, line.Cells[c] ? look.Rim : new SKColor(0xD9, 0xCF, 0xB8));
            }
        }
        _ = root;
    }
}
