using System.Numerics;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>Where the help box stands in its panel.</summary>
public enum HelpCanvasPlacement
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
    Center = 4,
}

public static class HelpCanvasPlacementExtensions
{
    /// <summary>The box's offset from the middle of its parent: a quarter of the height up, a sixth elsewhere.</summary>
    public static Vector2 GetAnchoredPositionInParent(this HelpCanvasPlacement placement, float parentWidth, float parentHeight) => placement switch
    {
        HelpCanvasPlacement.Top => new(0, parentHeight * 0.25f),
        HelpCanvasPlacement.Bottom => new(0, -parentHeight / 6),
        HelpCanvasPlacement.Left => new(-parentWidth / 6, 0),
        HelpCanvasPlacement.Right => new(parentWidth / 6, 0),
        _ => Vector2.Zero,
    };
}

/// <summary>A sample stack of help mode: one bet kind, what it pays and where its explanation appears.</summary>
public sealed class HelpStackUI(RouletteBetType betType, int gainMultiplier, string helpText, HelpCanvasPlacement placement, BetZone highlightedBetZone)
{
    public RouletteBetType BetType { get; } = betType;

    public int GainMultiplier { get; } = gainMultiplier;

    public string HelpText { get; } = helpText;

    public HelpCanvasPlacement HelpBoxPlacement { get; } = placement;

    public BetZone HighlightedBetZone { get; } = highlightedBetZone;

    public bool Shown { get; set; }

    public event Action<HelpStackUI>? Clicked;

    public void OnPointerClick() => Clicked?.Invoke(this);
}

/// <summary>The help box: what a sample bet covers, what it pays and its limit at this table.</summary>
public sealed class HelpCanvasUI
{
    public event Action? Closed;

    public bool PanelShown { get; private set; }

    public bool BoxShown { get; private set; }

    public string helpLabel { get; private set; } = "";

    public string gainLabel { get; private set; } = "";

    public string betLimitLabel { get; private set; } = "";

    public Vector2 BoxPosition { get; private set; }

    public RouletteBetType? Kind { get; private set; }

    /// <summary>Size of the panel the box is placed in.</summary>
    public Vector2 ParentSize { get; set; } = new(1920, 1080);

    public void SetPanelShown(bool shown)
    {
        PanelShown = shown;
        if (shown) BoxShown = false;
    }

    public void ShowMessage(HelpStackUI stack)
    {
        Kind = stack.BetType;
        helpLabel = stack.HelpText;
        gainLabel = $"{stack.GainMultiplier}x votre mise";
        BoxPosition = stack.HelpBoxPlacement.GetAnchoredPositionInParent(ParentSize.X, ParentSize.Y);
        betLimitLabel = $"Mise maximum : {stack.BetType.MaxBetForType()}";
        BoxShown = true;
    }

    public void CALLBACK_BUTTON_Close()
    {
        BoxShown = false;
        Closed?.Invoke();
    }
}
