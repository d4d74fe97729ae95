namespace Brisquel.RaRudozaded.Roulette;

/// <summary>A chip rack: the source of chips of one value, dragged onto the felt.</summary>
public sealed class ChipStackDropButton(int chipValueMultiplier)
{
    public int minimumChipValue = 10;

    public readonly int chipValueMultiplier = chipValueMultiplier;

    public ChipStackUI chipStack = new(10);

    public event Action<ChipStackDropButton>? DragStarted;

    public event Action<System.Numerics.Vector2>? Dragged;

    public event Action? DragEnded;

    public int AssociatedChipValue => minimumChipValue * chipValueMultiplier;

    /// <summary>Whether the rack can be picked up.</summary>
    public bool Interactive { get; private set; }

    /// <summary>False while one of its chips is being dragged.</summary>
    public bool StackShown { get; private set; } = true;

    public void SetMinimumChipValue(int _minimumChipValue)
    {
        minimumChipValue = _minimumChipValue;
        chipStack.singleChipValue = Math.Max(1, _minimumChipValue);
        chipStack.SetChipStackValue(_minimumChipValue * chipValueMultiplier);
    }

    public void OnBeginDrag() => DragStarted?.Invoke(this);

    public void OnDrag(System.Numerics.Vector2 screenPosition) => Dragged?.Invoke(screenPosition);

    public void OnEndDrag() => DragEnded?.Invoke();

    public void EnableInteraction() => Interactive = true;

    public void DisableInteraction() => Interactive = false;

    public void Hide() => StackShown = false;

    public void Show() => StackShown = true;
}
