/*
 * Turns a machine's two server exchanges, configuration and spin, into the events its controller
 * waits for. Each request stamps its start time in Started, reports the elapsed time to analytics
 * when a reply comes, and then raises its outcome. A refused configuration counts as a failed
 * update, while a refused spin still arrives as a result, replaced by a losing grid.
 * LastSpinRefused tells such a loss from a real one and holds until the next spin starts.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>A machine served by the game's slot routes: configuration by GET, spins by a transactional POST.</summary>
public sealed class APISlotsModel(SlotsDefinition definition, SlotsEngineContext context) : AbstractSlotsModel(definition, context)
{
    private double updateStartedAt, spinStartedAt;

    public override event Action? DefinitionUpdateRequested;
    public override event Action? DefinitionUpdateComplete;
    public override event Action? DefinitionUpdateFailed;
    public override event Action? SpinRequested;
    public override event Action<SlotsSpinResult>? SpinResultReceived;
    public override event Action? SpinFailed;
    public override event Action? SpinRequestEnded;

    public override void UpdateDefinition() => context.Host.Send(new SlotsEngineRequest<SlotsConfigData>
    {
        Route = definition.updateEndpoint + "/" + definition.key,
        Tries = 3,
        Started = () =>
        {
            updateStartedAt = context.Clock.RealNow;
            DefinitionUpdateRequested?.Invoke();
        },
        Complete = reply =>
        {
            context.Host.PushAnalytics(definition.key, "request_definition", Elapsed(updateStartedAt));
            // A refusal carries no symbols or lines: it is a failed update, not an empty machine.
            if (!reply.result)
            {
                DefinitionUpdateFailed?.Invoke();
                return;
            }
            definition.UpdateFromConfigData(reply);
            // Set before DefinitionUpdateComplete, because the base class raises ModelInitialized
            // from that event and its listeners may read the owed spins at once. A negative count
            // becomes 0.
            OwedFreeSpins = (Math.Max(0, reply.freeSpinsRemaining), reply.freeSpinsLineCount, reply.freeSpinsBetPerLine);
            DefinitionUpdateComplete?.Invoke();
        },
        Failed = () => DefinitionUpdateFailed?.Invoke(),
    });

    /// <summary>
    /// Allows a single try where the configuration gets three. A request that fails sets
    /// LastSpinRefused before raising SpinFailed, so listeners already see it.
    /// </summary>
    public override void RequestSpinResult(int linesPlayed, int betPerLine, IReadOnlyList<KeyValuePair<string, string>>? extraParameters) =>
        context.Host.Send(new SlotsEngineRequest<SlotsSpinResult>
        {
            Route = definition.spinEndpoint,
            Form = SpinForm(definition.key, linesPlayed, betPerLine, extraParameters),
            Transactional = true,
            Tries = 1,
            Started = () =>
            {
                LastSpinRefused = false;
                spinStartedAt = context.Clock.RealNow;
                SpinRequested?.Invoke();
            },
            Complete = reply =>
            {
                context.Host.PushAnalytics(definition.key, "request_spin", Elapsed(spinStartedAt));
                // A reply is passed on only if it was accepted and its reels form a grid for this
                // definition. Otherwise Refused runs first, so LastSpinRefused is already set when
                // listeners are called. With no listener, the null-conditional call skips this
                // whole check.
                SpinResultReceived?.Invoke(reply.result && SlotsWire.Grid(reply, definition.reelCount, definition.significantSymbolsPerReel, definition.SymbolConfigurationCount) is not null
                    ? reply
                    : Refused(reply));
            },
            Failed = () =>
            {
                LastSpinRefused = true;
                SpinFailed?.Invoke();
            },
            Ended = () => SpinRequestEnded?.Invoke(),
        });

    /// <summary>A refused (or unplayable) spin is shown as a loss; its refusal is kept for whoever reads it.</summary>
    private SlotsSpinResult Refused(SlotsSpinResult reply)
    {
        var losing = BuildLosingData();
        LastSpinRefused = true;
        losing.errno = reply.errno;
        return losing;
    }

    /// <summary>
    /// Extras are appended after the three fixed fields, so one that repeats a key adds a second
    /// entry and replaces nothing. Null adds nothing. The invariant culture keeps the numbers the
    /// same on every device.
    /// </summary>
    public static List<KeyValuePair<string, string>> SpinForm(string key, int linesPlayed, int betPerLine, IReadOnlyList<KeyValuePair<string, string>>? extras)
    {
        var form = new List<KeyValuePair<string, string>>
        {
            new("gameKey", key),
            new("lineCount", linesPlayed.ToString(CultureInfo.InvariantCulture)),
            new("betPerLine", betPerLine.ToString(CultureInfo.InvariantCulture)),
        };
        if (extras is not null) form.AddRange(extras);
        return form;
    }

    /// <summary>
    /// Turns seconds into whole milliseconds, rounded down: 1.2345 s gives 1234.
    /// </summary>
    private long Elapsed(double since) => (long)Math.Floor((context.Clock.RealNow - since) * 1000);

    /// <summary>No wild, no scatter, and no symbol of reel 0 on reel 1: nothing on it can pay.</summary>
    public override SlotsSpinResult BuildLosingData() => LosingGrid.Build(definition, context.Random);
}
