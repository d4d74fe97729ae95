using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>
/// The drums' model: nothing to fetch, and one spin with the token alone. A refused, failed or unreadable spin, or a
/// grid that cannot be shown, is played as a loss: the player always sees the drums stop.
/// </summary>
public sealed class LuckyPotModel(SlotsDefinition definition, SlotsEngineContext context) : AbstractSlotsModel(definition, context)
{
    public const int Cells = 9;

    public override event Action? DefinitionUpdateRequested;
    public override event Action? DefinitionUpdateComplete;
    /// <summary>Never raised: the drums fetch nothing.</summary>
    public override event Action? DefinitionUpdateFailed
    {
        add { }
        remove { }
    }
    public override event Action? SpinRequested;
    public override event Action<SlotsSpinResult>? SpinResultReceived;
    public override event Action? SpinFailed;
    public override event Action? SpinRequestEnded;

    public override void UpdateDefinition()
    {
        DefinitionUpdateRequested?.Invoke();
        DefinitionUpdateComplete?.Invoke();
    }

    public override void RequestSpinResult(int linesPlayed, int betPerLine, IReadOnlyList<KeyValuePair<string, string>>? extraParameters) =>
        context.Host.Send(new SlotsEngineRequest<JsonValue>
        {
            Route = definition.spinEndpoint,
            Form = [.. extraParameters ?? []],
            Transactional = true,
            Tries = 1,
            Started = () =>
            {
                LastSpinRefused = false;
                SpinRequested?.Invoke();
            },
            Complete = reply => SpinResultReceived?.Invoke(BuildResultFromJson(reply)),
            Failed = () => SpinFailed?.Invoke(),
            Ended = () => SpinRequestEnded?.Invoke(),
        });

    public SlotsSpinResult BuildResultFromJson(JsonValue json)
    {
        if (json["result"]?.ToBool() != true) return Refusal(json);
        var reels = json["reels"];
        var grid = new int[reels?.Count ?? 0];
        for (var i = 0; i < grid.Length; i++) grid[i] = reels![i]!.ToInt();
        // A grid the drums cannot show (too short, or naming a face they do not have) is shown as a loss.
        if (grid.Length < Cells || grid.Take(Cells).Any(s => s < 0 || s >= definition.SymbolConfigurationCount)) return BuildLosingData();
        var result = new SlotsSpinResult { result = true, hasWin = json["winsJackpot"]?.ToBool() == true, reels = grid[..Cells] };
        if (json["gains"] is { IsObject: true } gains)
            result.totalGains = new SlotsGains
            {
                offlineCoins = gains["offlineCoins"]?.ToInt() ?? 0,
                coins = gains["coins"]?.ToInt() ?? 0,
                loyaltyPoints = gains["loyaltyPoints"]?.ToInt() ?? 0,
                xp = gains["xp"]?.ToInt() ?? 0,
            };
        return result;
    }

    private SlotsSpinResult Refusal(JsonValue json)
    {
        var losing = BuildLosingData();
        LastSpinRefused = true;
        if (json["reason"] is { Kind: System.Text.Json.JsonValueKind.String } reason) losing.reason = reason.AsString();
        if (json["errno"] is { Kind: System.Text.Json.JsonValueKind.Number } errno) losing.errno = errno.ToInt();
        return losing;
    }

    /// <summary>Nine faces drawn by weight, with a middle row that never shows three alike.</summary>
    public override SlotsSpinResult BuildLosingData()
    {
        var grid = new int[Cells];
        for (var i = 0; i < Cells; i++) grid[i] = Math.Max(0, definition.GetSymbolIndex(definition.GetRandomSymbol(context.Random, true, true, null)));
        MendMiddleRow(grid, definition.SymbolConfigurationCount);
        return new SlotsSpinResult { result = true, hasWin = false, reels = grid, earningByLine = [], luckyPotToken = "", reason = "" };
    }

    /// <summary>
    /// The first middle face that repeats the one drawn on the drum before it becomes the next symbol. Comparing with
    /// what was drawn (not what is shown) keeps A, A, A from turning into A, A + 1, A + 2.
    /// </summary>
    public static void MendMiddleRow(int[] grid, int symbolCount)
    {
        var previous = -1;
        for (var i = 1; i < grid.Length; i += 3)
        {
            var drawn = grid[i];
            if (drawn == previous)
            {
                grid[i] = (drawn + 1) % symbolCount;
                return;
            }
            previous = drawn;
        }
    }
}
