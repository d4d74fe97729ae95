using System.Numerics;
using Lantern;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// One place of the felt where a chip can be dropped: a number, a split line, a street edge, a corner, a box.
/// It turns a drop into a bet of its kind and place, keeps the bets laid on it and their chip stack, and lights
/// itself and the zones its bet touches. An alias zone is a second place for another zone's bet.
/// </summary>
public sealed class BetZone
{
    private readonly HashSet<BetZone> indirectBetSources = [];
    private readonly List<AbstractBet> linkedBets = [];
    private RouletteBetType associatedBetType;

    public BetZone(RouletteBetType type, int location, RectF area, bool shouldTriggerZoom = false, bool enabledInTutorial = false)
    {
        associatedBetType = type;
        betLocation = location;
        Area = area;
        this.shouldTriggerZoom = shouldTriggerZoom;
        this.enabledInTutorial = enabledInTutorial;
    }

    public readonly int betLocation;
    public readonly bool shouldTriggerZoom;
    public readonly bool enabledInTutorial;

    /// <summary>The zones this zone's bet touches (a split's two numbers); they are marked with it.</summary>
    public BetZone[] connectedBetZones = [];

    /// <summary>When set, chips dropped here are laid on that zone, and this one never holds bets.</summary>
    public BetZone? aliasForBetZone;

    /// <summary>Where the zone lies on the felt, in felt units (x to the right, y toward the player).</summary>
    public RectF Area { get; }

    public event Action<BetZone>? Entered;

    public event Action<BetZone>? Exited;

    /// <summary>Raised when the zone's bet marker or highlight changes, for the felt drawing.</summary>
    public event Action<BetZone>? VisualChanged;

    public RouletteBetType BetType => associatedBetType;

    public int BetLocation => betLocation;

    public bool ShouldTriggerZoom => shouldTriggerZoom;

    public bool EnabledInTutorial => enabledInTutorial;

    public BetZone[] ConnectedBetZones => connectedBetZones;

    public ChipStackUI? ChipsOnBetZone { get; set; }

    public List<AbstractBet> LinkedBets => linkedBets;

    /// <summary>Whether the zone takes pointer events; off outside a drag and for kinds the table refuses.</summary>
    public bool Interactive { get; private set; }

    /// <summary>The highlight layer: lit while a chip passes over, or for the drawn number.</summary>
    public ZoneTint Highlighted { get; private set; }

    /// <summary>The bet marker layer: a bet on this zone, or a bet of another zone that touches it.</summary>
    public ZoneTint Marker { get; private set; }

    public bool IsAlias => aliasForBetZone is not null;

    public int TotalBetValue => linkedBets.Sum(b => b.Value);

    public bool HasDirectBet => ChipsOnBetZone is { TotalChipsValue: > 0 };

    public bool HasIndirectBet => indirectBetSources.Count > 0;

    public bool HasWon(int _drawnNumber) => ChipsOnBetZone is not null && linkedBets.Count > 0 && linkedBets[0].IsWinningNumber(_drawnNumber);

    public Vector2 Center => Area.Center;

    /// <summary>Lays an accepted bet, opening a stack at the zone's centre for the first one.</summary>
    public void LinkBet(AbstractBet _bet, int singleChipValue)
    {
        if (IsAlias) return;
        linkedBets.Add(_bet);
        ChipsOnBetZone ??= new ChipStackUI(singleChipValue);
        ChipsOnBetZone.AddChipValueToStack(_bet.Value);
        foreach (var zone in connectedBetZones) zone.SetIndirectBetSource(this);
        UpdateBetZoneVisual();
    }

    public void UnlinkBet(AbstractBet _bet)
    {
        if (IsAlias || !linkedBets.Remove(_bet)) return;
        ChipsOnBetZone?.RemoveChipValueToStack(_bet.Value);
        if (linkedBets.Count == 0)
        {
            ChipsOnBetZone?.Destroy();
            ChipsOnBetZone = null;
        }
        if (!HasDirectBet)
            foreach (var zone in connectedBetZones) zone.RemoveIndirectBetSource(this);
        UpdateBetZoneVisual();
    }

    /// <summary>Takes every bet off, the last laid first.</summary>
    public void UnlinkAllBets()
    {
        if (IsAlias) return;
        for (var i = linkedBets.Count - 1; i >= 0; i--) UnlinkBet(linkedBets[i]);
    }

    public void SetIndirectBetSource(BetZone _source)
    {
        indirectBetSources.Add(_source);
        UpdateBetZoneVisual();
    }

    public void RemoveIndirectBetSource(BetZone _source)
    {
        indirectBetSources.Remove(_source);
        UpdateBetZoneVisual();
    }

    public void UpdateBetZoneVisual()
    {
        Marker = HasDirectBet ? ZoneTint.Direct : HasIndirectBet ? ZoneTint.Indirect : ZoneTint.None;
        VisualChanged?.Invoke(this);
    }

    public void Highlight(HighlightMethod _method)
    {
        Highlighted = _method switch
        {
            HighlightMethod.Direct => ZoneTint.Direct,
            HighlightMethod.Indirect => ZoneTint.Indirect,
            HighlightMethod.DrawnNumber => ZoneTint.DrawnNumber,
            _ => ZoneTint.None,
        };
        VisualChanged?.Invoke(this);
    }

    public void Highlight()
    {
        foreach (var zone in connectedBetZones) zone.Highlight(HighlightMethod.Indirect);
        Highlight(HighlightMethod.Direct);
    }

    public void DeEmphasize()
    {
        foreach (var zone in connectedBetZones) zone.DeEmphasize();
        DeEmphasizeSelf();
    }

    public void DeEmphasizeSelf()
    {
        Highlighted = ZoneTint.None;
        VisualChanged?.Invoke(this);
    }

    public void OnPointerEnter()
    {
        Highlight();
        Entered?.Invoke(this);
    }

    public void OnPointerExit()
    {
        DeEmphasize();
        Exited?.Invoke(this);
    }

    /// <summary>A chip of <paramref name="draggedValue"/> coins was dropped here: the table lays it, or says why not.</summary>
    public void OnDrop(int? draggedValue, IBetPlacement table)
    {
        if (draggedValue is not { } value) return;
        var bet = RouletteHelpers.CreateBet(associatedBetType, value, betLocation);
        if (bet is null) return;
        var target = aliasForBetZone ?? this;
        table.TryAddBetOnBetZone(bet, target);
        table.BetController.AddToHistoric(bet, target);
    }

    public void EnableRaycastInteraction() => Interactive = true;

    public void DisableRaycastInteraction() => Interactive = false;

    public void SetBetType(RouletteBetType _newType) => associatedBetType = _newType;

    public BetZoneData ToBetZoneData() => new(associatedBetType, betLocation, TotalBetValue);

    public override string ToString() => $"BetZone: {associatedBetType} / {betLocation} ";
}
