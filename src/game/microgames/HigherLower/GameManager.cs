/*
 * Runs a card guessing game over a fixed row of places. StartMicroGame refills the row with
 * placeholders and asks for a game; OnNewGame shows the first card and opens the first cell. From
 * there it loops: a click reaches Guess, the reply reaches OnGuess, the cell plays it out, and
 * Continue opens the next cell or concludes. OnNewGame and OnGuess share one event, so each
 * subscribes for a single reply. Child positions in gameplayContainer carry meaning, so nodes must
 * keep their order.
 */
using Brisquel.RaRudozaded.UI;
using System.Globalization;
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames.HigherLower;

/// <summary>
/// Higher or lower: a first card, then up to five cells; for each the player guesses whether the hidden card is
/// higher or lower, and the server draws it. A wrong guess, or the end the server decides, opens the end panel.
/// </summary>
public sealed partial class GameManager : MicroGame
{
    /// <summary>
    /// Tells an empty place from a played cell when the row is cleared.
    /// </summary>
    public const string PLACEHOLDER_NAME = "[Placeholder]";
    public const int Guesses = 5;

    /// <summary>Child 0: the cell template's stand-in (off); child 1: the first card; children 2 to 6: the cells.</summary>
    public Node gameplayContainer = null!;
    public GridLayoutGroup row = null!;
    public Label infosText = null!;
    public Card firstCard = null!;
    /// <summary>
    /// Placeholders out of the row wait here, switched off under this component's own node. Those
    /// in the row and those in the pool together make five.
    /// </summary>
    public readonly Queue<Node> placeholdersPool = new();
    public CanvasGroup canvasGroupRef = null!;
    public Tween? tweenerReference;
    public CardController? activeCardcontroller;
    private readonly MGHighLowAPIConnector apiConnector = new();

    public override string BatchClassName => "MG_HigherOrLower";

    public MGHighLowAPIConnector Connector => apiConnector;

    protected override void Awake()
    {
        base.Awake();
        foreach (var child in gameplayContainer.Children) child.SetActive(false);
        infosText.Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        // The pattern also covers a null card, as this can run while the scene is being torn down.
        if (firstCard is { Node.Destroyed: false })
            firstCard.Revealed = false;
    }

    public override void StartMicroGame()
    {
        base.StartMicroGame();
        // Made on the first play and reused after that. Following a game of two guesses, the row
        // holds three placeholders and the pool two, so none are added.
        if (placeholdersPool.Count == 0 && !gameplayContainer.Children.Any(c => c.Name == PLACEHOLDER_NAME))
            for (var i = 0; i < Guesses; i++)
            {
                var empty = Node.AddChild(PLACEHOLDER_NAME);
                // An empty cell shows where a card will come.
                Kit.Picture(Kit.Center(empty, "Slot", 230, 327), "microgames/highlow/slot");
                empty.SetActive(false);
                placeholdersPool.Enqueue(empty);
            }
        // Runs from the end because ToPool and Destroy take children out of the row. Places 0 and
        // 1 are fixed and just switched off.
        for (var i = gameplayContainer.Children.Count - 1; i >= 0; i--)
        {
            var child = gameplayContainer.Children[i];
            if (i <= 1) child.SetActive(false);
            else if (child.Name == PLACEHOLDER_NAME) ToPool(child);
            else child.Destroy();
        }
        // With the row cleared, the whole pool goes back in, filling places 2 to 6.
        while (placeholdersPool.TryDequeue(out var placeholder))
        {
            placeholder.SetParent(gameplayContainer);
            placeholder.SetAsLastSibling();
            placeholder.SetActive(true);
        }
        var size = gameplayContainer.SizeDelta;
        // Six cards share the width left by five gaps: (1500 - 5 × 24) / 6 = 230.
        row.CellSize = new Vector2((size.X - Guesses * row.Spacing.X) / (Guesses + 1), size.Y);
        // Undoes the fade-out that ended the previous game.
        canvasGroupRef.Alpha = 1;
        activeCardcontroller = null;
        apiConnector.OnGameDataReceived += OnNewGame;
        apiConnector.CreateNewGame();
    }

    private void ToPool(Node placeholder)
    {
        placeholder.SetParent(Node);
        placeholder.SetActive(false);
        placeholdersPool.Enqueue(placeholder);
    }

    private void OnNewGame(MGHighLowData data)
    {
        apiConnector.OnGameDataReceived -= OnNewGame;
        // The connector asks for at least one card in this reply, so the index holds.
        firstCard.CardValue = PlayingCards.Parse(data.cards[0]);
        firstCard.Revealed = true;
        firstCard.Node.SetActive(true);
        OpenCell(2);
    }

    /// <summary>The placeholder at that place gives way to a new cell, which fades in and takes the guess.</summary>
    private void OpenCell(int index)
    {
        var placeholder = gameplayContainer.Children[index];
        // Taken out first so that the row keeps its length: the new cell is added at the end, then
        // moved into the freed place.
        ToPool(placeholder);
        var cell = CardController.Build(gameplayContainer, row.CellSize.X, row.CellSize.Y);
        cell.Node.SiblingIndex = index;
        cell.onHigher += CALLBACK_BUTTON_Higher;
        cell.onLower += CALLBACK_BUTTON_Lower;
        cell.canvasGroupRef.Alpha = 0;
        // No guess is taken until the half-second fade is over; the instruction appears at the
        // same moment.
        cell.canvasGroupRef.Interactable = false;
        tweenerReference = Tweening.Timeline(this).At(0, cell.canvasGroupRef.FadeTo(1, 0.5f)).Then(() =>
        {
            cell.canvasGroupRef.Interactable = true;
            infosText.Node.SetActive(true);
        });
    }

    public void CALLBACK_BUTTON_Higher(CardController controller) => Guess(controller, true);

    public void CALLBACK_BUTTON_Lower(CardController controller) => Guess(controller, false);

    private void Guess(CardController controller, bool higher)
    {
        // The reply does not say which cell it belongs to, so OnGuess finds it here.
        activeCardcontroller = controller;
        controller.canvasGroupRef.Interactable = false;
        infosText.Node.SetActive(false);
        apiConnector.OnGameDataReceived += OnGuess;
        if (higher) apiConnector.Higher();
        else apiConnector.Lower();
    }

    private void OnGuess(MGHighLowData data)
    {
        apiConnector.OnGameDataReceived -= OnGuess;
        var cell = activeCardcontroller!;
        cell.SetResult(data, cell.Node.SiblingIndex, () => Continue(data));
    }

    private void Continue(MGHighLowData data)
    {
        if (data.gameContinue)
        {
            // The count includes the first card and cells start at place 2: with two cards drawn,
            // the next cell is at 3. The connector refuses a continuing game of six cards, so the
            // place stays within 6.
            OpenCell(data.cards.Length + 1);
            return;
        }
        tweenerReference = Tweening.Timeline(this).At(0, canvasGroupRef.FadeTo(0, 1));
        // Right guesses are counted from the cards: four cards ending on a right guess give 3,
        // four ending on a wrong one give 2.
        Conclude(CauseMessage(RightGuesses(data)), data.gain);
    }

    /// <summary>The guesses that came right: all but the last, unless the game ended on a right one.</summary>
    public static int RightGuesses(MGHighLowData data) => Math.Max(0, data.cards.Length - (data.win ? 1 : 2));

    /// <summary>
    /// Zero and one have their own wording; the count never comes in below zero, as RightGuesses
    /// stops there.
    /// </summary>
    public static string CauseMessage(int rightGuesses) => rightGuesses switch
    {
        0 => "Vous n'avez réussi aucune suite.",
        1 => "Vous avez deviné une seule carte.",
        _ => string.Format(CultureInfo.InvariantCulture, "Vous avez deviné {0} cartes.", rightGuesses),
    };

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stops the fades tied to this component, so their callbacks do not touch destroyed nodes.
        this.KillTweens();
    }
}
