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
    public override event Action? DefinitionUpdateFailed;
    public override event Action? SpinRequested;
    public override event Action<SlotsSpinResult>? SpinResultReceived;
    public override event Action? SpinFailed;
    public override event Action? SpinRequestEnded;

    public override void UpdateDefinition()
    {
        DefinitionUpdateRequested?.Invoke();
        DefinitionUpdateComplete?.Invoke();
        _ = DefinitionUpdateFailed;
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

    /// <summary>Nine drawn faces, with the middle row never three alike: the first time a middle face repeats the one
    /// drawn before it, it becomes the next symbol.</summary>
    public override SlotsSpinResult BuildLosingData()
    {
        var grid = new int[Cells];
        var previousMiddle = -1;
        var changed = false;
        for (var i = 0; i < Cells; i++)
        {
            var index = Math.Max(0, definition.GetSymbolIndex(definition.GetRandomSymbol(context.Random, true, true, null)));
            grid[i] = index;
            if (i % 3 != 1) continue;
            if (!changed && index == previousMiddle)
            {
                grid[i] = (index + 1) % definition.SymbolConfigurationCount;
                changed = true;
            }
            previousMiddle = index;
        }
        return new SlotsSpinResult { result = true, hasWin = false, reels = grid, earningByLine = [], luckyPotToken = "", reason = "" };
    }
}
