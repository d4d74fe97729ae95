using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The table's help: the rules this dealer really plays by, a page at a time.</summary>
public static class BlackJackHelp
{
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

    private static string Shoe(int decks) => decks >= 2 && decks - 2 < s_counts.Length
        ? $"Les cartes viennent de {s_counts[decks - 2]} jeux de 52 cartes, mélangés pour chaque partie."
        : decks == 1 ? "Les cartes viennent d'un seul jeu de 52 cartes, mélangé pour chaque partie."
        : $"Les cartes viennent de {decks} jeux de 52 cartes, mélangés pour chaque partie.";

    /// <summary>Builds the help over the table; its pages are written when it opens, with the limits that hold then.</summary>
    public static void Build(Node root, BlackJackUI ui, Func<BlackJackLimits> limits)
    {
        var pages = Pages(limits());
        var overlay = Kit.Fill(root, "Help");
        var group = overlay.Add(new CanvasGroup());
        var back = overlay.Add(new BackKeyClosable());
        Kit.Veil(overlay);
        var page = 0;
        Button previous = null!, next = null!;
        var body = Kit.Card(overlay, "Règles du Black Jack", 1100, 700, () => Close());
        var title = Kit.Text(Kit.Place(body, "PageTitle", new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, -30)), "", 40, FontWeight.Black, Theme.DarkRed);
        var text = Kit.Text(Kit.Fill(body, "PageText", 20, 110, 20, 80), "", 30, FontWeight.Regular, Theme.Ink, HAlign.Left);
        text.AutoSize = true;
        text.VAlign = VAlign.Top;
        var counter = Kit.Text(Kit.Place(body, "Counter", new Vector2(0.5f, 0), new Vector2(200, 50), new Vector2(0, 40)), "", 26, FontWeight.Bold, Theme.InkSoft);
        previous = Kit.IconButton(body, "Previous", "arrow_left", () => Turn(-1), 90);
        previous.Node.AnchorMin = previous.Node.AnchorMax = new Vector2(0, 0);
        previous.Node.AnchoredPosition = new Vector2(50, 40);
        next = Kit.IconButton(body, "Next", "arrow_right", () => Turn(1), 90);
        next.Node.AnchorMin = next.Node.AnchorMax = new Vector2(1, 0);
        next.Node.AnchoredPosition = new Vector2(-50, 40);
        overlay.SetActive(false);

        void Show()
        {
            pages = Pages(limits());
            page = 0;
            Refresh();
            overlay.SetActive(true);
            group.Alpha = 0;
            group.FadeTo(1, 0.25f).SetUnscaled();
            back.Opened();
        }

        void Close()
        {
            back.Closed();
            group.FadeTo(0, 0.2f).SetUnscaled().OnComplete(() => overlay.SetActive(false));
        }
        back.close = Close;

        void Turn(int step)
        {
            page = Math.Clamp(page + step, 0, pages.Count - 1);
            Refresh();
        }

        void Refresh()
        {
            title.Text = pages[page].Title;
            text.Text = pages[page].Text;
            counter.Text = $"{page + 1} / {pages.Count}";
            previous.Interactable = page > 0;
            next.Interactable = page < pages.Count - 1;
        }

        ui.openHelp = Show;
    }
}
