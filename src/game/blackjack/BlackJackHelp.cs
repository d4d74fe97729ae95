/*
 * Writes the rules as five titled pages and builds the overlay that shows them. Build creates a
 * label for each page and hands the finished BlackJackHelpBox to the table's UI. Because the bet
 * limits and the number of decks come from a function rather than fixed values, the box calls
 * Pages again in OnEnable and rewrites its labels. Labels and pages are matched by index alone, so
 * both must keep the same order.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The table's help: the rules this dealer really plays by, a page at a time.</summary>
public static class BlackJackHelp
{
    /// <summary>
    /// Only the bet range and the number of decks follow the limits; the payouts, the dealer's 16
    /// and 17 and the split rules are fixed text, to be edited by hand if the game changes. A
    /// MaxBet of 1000 reads "1 000".
    /// </summary>
    public static IReadOnlyList<(string Title, string Text)> Pages(BlackJackLimits limits) =>
    [
        ("Le but du jeu",
            "Approchez-vous le plus possible de 21 sans le dépasser, et faites mieux que la banque.\n" +
            "Les cartes de 2 à 10 valent leur chiffre, les figures valent 10 et l'as vaut 1 ou 11."),
        ("Le déroulement",
            $"Posez vos jetons sur une ou plusieurs places, de {BlackJackFormat.Amount(limits.MinBet, trimmed: true)} à {BlackJackFormat.Amount(limits.MaxBet, trimmed: true)} jetons par main, puis misez.\n" +
            "Chaque main reçoit deux cartes. La banque reçoit une carte visible et ne tire la suivante qu'après votre tour."),
        ("Vos choix",
            "Tirer : recevoir une carte de plus.\nRester : garder votre main.\n" +
            "Doubler : doubler la mise sur deux cartes, même après une séparation, et recevoir une seule carte.\n" +
            "Séparer : une paire devient deux mains, une fois par place. Deux as séparés reçoivent une carte chacun."),
        ("La banque et les gains",
            "La banque tire jusqu'à 16 et reste à 17, même avec un as compté 11.\n" +
            "Un blackjack paye 3 pour 2, une main gagnante 1 pour 1, et une égalité vous rend la mise.\n" +
            "Si la banque fait blackjack, elle remporte toutes les mises, doublées et séparées comprises."),
        ("L'assurance",
            "Quand la carte de la banque est un as, vous pouvez assurer une main pour la moitié de sa mise.\n" +
            "L'assurance paye 2 pour 1 si la banque fait blackjack.\n" +
            Shoe(limits.Decks)),
    ];

    private static readonly string[] s_counts = ["deux", "trois", "quatre", "cinq", "six", "sept", "huit"];

    /// <summary>
    /// From 2 to 8 decks the number is spelled out, with the index shifted by two: 6 decks read
    /// s_counts[4], "six". One deck needs its own singular sentence, and any other count is written
    /// in digits.
    /// </summary>
    private static string Shoe(int decks) => decks >= 2 && decks - 2 < s_counts.Length
        ? $"Les cartes viennent de {s_counts[decks - 2]} jeux de 52 cartes, mélangés pour chaque partie."
        : decks == 1 ? "Les cartes viennent d'un seul jeu de 52 cartes, mélangé pour chaque partie."
        : $"Les cartes viennent de {decks} jeux de 52 cartes, mélangés pour chaque partie.";

    /// <summary>Builds the help over the table; its pages are written each time it opens, with the limits that hold then.</summary>
    public static void Build(Node root, BlackJackUI ui, Func<BlackJackLimits> limits)
    {
        var overlay = Kit.Fill(root, "Help");
        // Created before the card and the arrows because their buttons call its methods; it joins
        // the overlay only once its pages and arrows are filled in.
        var box = new BlackJackHelpBox { group = overlay.Add(new CanvasGroup()), limits = limits };
        Kit.Veil(overlay);
        var body = Kit.Card(overlay, "Règles du Black Jack", 1100, 700, box.CALLBACK_BUTTON_OnCloseHelp);
        box.titleText = Kit.Text(Kit.Place(body, "PageTitle", new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, -30)), "", 40, FontWeight.Black, Theme.DarkRed);
        var texts = new List<Label>();
        // The spread runs the lambda for each page at once, so the texts list is complete, in page
        // order, when it is copied to the box below.
        box.pages = [.. Pages(limits()).Select(p =>
        {
            var page = Kit.Fill(body, p.Title, 20, 110, 20, 80);
            page.Name = p.Title;
            var text = Kit.Text(Kit.Fill(page, "PageText"), p.Text, 30, FontWeight.Regular, Theme.Ink, HAlign.Left);
            text.AutoSize = true;
            text.VAlign = VAlign.Top;
            texts.Add(text);
            return page;
        })];
        box.texts = [.. texts];
        box.counter = Kit.Text(Kit.Place(body, "Counter", new Vector2(0.5f, 0), new Vector2(200, 50), new Vector2(0, 40)), "", 26, FontWeight.Bold, Theme.InkSoft);
        var previous = Kit.IconButton(body, "Previous", "arrow_left", box.CALLBACK_BUTTON_OnClickPrevious, 90);
        // Both anchors on one corner pin the arrow there at a fixed size; the next arrow mirrors
        // it on the right, with a negative offset to stay inside the card.
        previous.Node.AnchorMin = previous.Node.AnchorMax = new Vector2(0, 0);
        previous.Node.AnchoredPosition = new Vector2(50, 40);
        var next = Kit.IconButton(body, "Next", "arrow_right", box.CALLBACK_BUTTON_OnClickNext, 90);
        next.Node.AnchorMin = next.Node.AnchorMax = new Vector2(1, 0);
        next.Node.AnchoredPosition = new Vector2(-50, 40);
        box.previousPageArrow = previous.Node;
        box.nextPageArrow = next.Node;
        overlay.Add(box);
        box.Init();
        ui.helpBox = box;
    }
}

/// <summary>The rules' help box: it counts its pages and fades in when it opens.</summary>
public sealed class BlackJackHelpBox : HelpBox
{
    public Label? counter;
    public CanvasGroup? group;

    /// <summary>The limits that hold when the box opens, and the pages' texts that give them.</summary>
    public Func<BlackJackLimits>? limits;
    public Label[] texts = [];

    /// <summary>
    /// The base class goes first because the counter reads m_pageIndex, not the index asked for.
    /// Index 0 of five pages shows "1 / 5".
    /// </summary>
    public override void SetPageIndex(int index)
    {
        base.SetPageIndex(index);
        if (counter is not null) counter.Text = $"{m_pageIndex + 1} / {pages.Length}";
    }

    /// <summary>
    /// Rewrites the page texts with the current limits, then fades in from transparent on unscaled
    /// time. Titles and the number of pages stay as built; the loop stops at the shorter of the two
    /// lists.
    /// </summary>
    protected override void OnEnable()
    {
        if (limits is not null)
        {
            var pages = BlackJackHelp.Pages(limits());
            for (var i = 0; i < texts.Length && i < pages.Count; i++)
                texts[i].Text = pages[i].Text;
        }
        if (group is null) return;
        group.Alpha = 0;
        group.FadeTo(1, 0.25f).SetUnscaled();
    }
}
