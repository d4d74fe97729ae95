/*
 * Holds the texts and pictures of both sets of steps and builds a page for each, along with the
 * Next button they share. BuildLayout makes both groups whichever kind of player is shown; Show
 * later activates one. The first text of each set is empty because Show writes the order summary
 * there.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class PopUpPurchaseWithdraw
{
    /// <summary>The steps of a card holder: the card is shown at the desk.</summary>
    private static readonly (string Text, string Picture)[] TessalinkSteps =
    [
        ("", "shop/step_order"),
        ("Présentez votre carte Tessalink à l'accueil du casino choisi : votre commande y est déjà enregistrée.", "accounts/loyalty_card"),
        ("Votre cadeau vous est remis sur place, sur simple présentation de la carte. Bonne soirée !", "shop/step_gift"),
    ];

    /// <summary>The steps of the other players: an identity document and the order number, then the card's offer.</summary>
    private static readonly (string Text, string Picture)[] StandardSteps =
    [
        ("", "shop/step_order"),
        ("Rendez-vous à l'accueil du casino choisi avec une pièce d'identité en cours de validité.", "shop/step_casino"),
        ("Donnez le numéro de votre commande : votre cadeau vous est remis sur place.", "shop/step_gift"),
        ("Liez votre carte de fidélité Tessalink à votre compte : vos prochains cadeaux vous seront remis sur simple présentation de la carte.", "accounts/loyalty_card"),
    ];

    protected override void BuildLayout()
    {
        priority = FormKit.OnTopPriority;
        var body = FormKit.Dialog(this, "Retrait du cadeau", 1280, 820, CALLBACK_BUTTON_Quit);
        tessalinkPlayerElements = Group(body, "TessalinkSteps", TessalinkSteps, tessalinkPlayerStepTexts, tessalinkPlayerStepImages);
        standardPlayerElements = Group(body, "StandardSteps", StandardSteps, standardPlayerStepTexts, standardPlayerStepImages);
        var next = Kit.Button(body, "Next", "Récupérer mon Lot", CALLBACK_BUTTON_Next, ButtonStyle.Special, 480, 110, 40);
        next.Node.AnchorMin = next.Node.AnchorMax = new Vector2(0.5f, 0);
        next.Node.AnchoredPosition = new Vector2(0, 30);
        // The button must have a child named "Label"; DisplayStep rewrites its text at every step.
        buttonText = next.Node.FindChild("Label")!.GetComponent<Label>();
    }

    /// <summary>
    /// Appends to the lists it is given in step order, so that texts[i] and pictures[i] belong to
    /// the same page, as DisplayStep expects.
    /// </summary>
    private static CanvasGroup Group(Node body, string name, (string Text, string Picture)[] steps, List<Label> texts, List<Image> pictures)
    {
        var group = Kit.Fill(body, name, 0, 150, 0, 0);
        for (var i = 0; i < steps.Length; i++)
        {
            // All steps share the same positions and would overlap; DisplayStep leaves one picture
            // and one text active.
            var picture = Kit.Place(group, "Picture" + i, new Vector2(0.5f, 1), new Vector2(420, 280), new Vector2(0, -150));
            pictures.Add(Kit.Picture(picture, steps[i].Picture));
            var text = Kit.Text(Kit.Place(group, "Step" + i, new Vector2(0.5f, 1), new Vector2(1040, 170), new Vector2(0, -395)),
                steps[i].Text, 34, FontWeight.Medium, Theme.Ink);
            text.Sprites = CurrencySprites.Resolve;
            texts.Add(text);
        }
        // The CanvasGroup returned carries the alpha that Show sets to zero and NextStep fades,
        // covering the whole set at once.
        return group.Add(new CanvasGroup());
    }
}
