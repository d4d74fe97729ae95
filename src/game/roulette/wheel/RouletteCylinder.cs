using System.Text.RegularExpressions;
using Lantern;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>How fast the wheel turns once the ball has landed: slowing down, or still at full speed.</summary>
public enum Pacing
{
    Slow = 0,
    Fast = 1,
}

/// <summary>
/// The wheel and its ball. The ball's flight is a fixed pair of clips (circling, then ending in a pocket); the wheel is
/// turned in step with them so that, whatever the number, its pocket is under the ball when the ending clip finishes.
/// After landing, wheel and ball turn together and slow down. Angles are degrees about the wheel's axis.
/// </summary>
public sealed partial class RouletteCylinder : Component
{
    public const float PACING_CHANGE_DURATION = 3f;
    public const float RANDOM_ANGLE_RANGE = 30f;
    public const string CIRCLING_STATE_NAME = "RouletteBall-Circling";
    public const string ENDING_STATE_NAME = "RouletteBall-Ending_01";

    /// <summary>The pockets of the single-zero wheel, clockwise from zero as seen from above (decreasing angles).</summary>
    public static readonly int[] WheelOrder =
        [0, 32, 15, 19, 4, 21, 2, 25, 17, 34, 6, 27, 13, 36, 11, 30, 8, 23, 10, 5, 24, 16, 33, 1, 20, 14, 31, 9, 22, 18, 29, 7, 28, 12, 35, 3, 26];

    private readonly Dictionary<int, float> localRotationByNumber = [];
    private ValueTween<float>? pacingChangeTween;

    public RouletteBall ballAnimationContainer = new();
    public readonly RouletteBallSoundDispatcher soundDispatcher = new();

    /// <summary>The pockets as named children of the wheel: a name ending in a space and the number, and an angle.</summary>
    public List<(string Name, float LocalAngle)> numbersContainer = [.. WheelOrder.Select((n, i) => ($"Pocket {n}", -i * 360f / 37f))];

    public float yRotationOffset = 0f;
    public float fastDegreesPerSecond = 140f;
    public float slowDegreesPerSecond = 18f;

    public float currentSpeedRatio;
    public float startRotationAngle;
    public bool ballAnimationIsTracking;
    public float totalBallAnimationDuration;
    public float randomBallStartAngle;
    public float cylinderTargetLocalRotation;

    /// <summary>The wheel's angle.</summary>
    public float WheelAngle { get; private set; }

    /// <summary>The ball container's angle; the ball sits at its own angle inside it.</summary>
    public float BallContainerAngle { get; private set; }

    public bool BallShown { get; private set; }

    /// <summary>Where the ball is: its angle on the table, its distance from the axis (1 at the rim) and its height.</summary>
    public (float Angle, float Radius, float Height) BallPlace
    {
        get
        {
            var (angle, radius, height) = ballAnimationContainer.Place(yRotationOffset);
            return (BallContainerAngle + angle, radius, height);
        }
    }

    /// <summary>The pocket angle of a number, when the wheel has that pocket.</summary>
    public float? PocketAngle(int number) => localRotationByNumber.TryGetValue(number, out var angle) ? angle : null;

    protected override void Awake() => Prepare();

    public void Prepare()
    {
        totalBallAnimationDuration = ballAnimationContainer.CirclingLength + ballAnimationContainer.EndingLength;
        localRotationByNumber.Clear();
        foreach (var (name, angle) in numbersContainer)
        {
            var match = PocketName().Match(name);
            if (match.Success) localRotationByNumber[int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)] = angle;
        }
        ballAnimationContainer.Hit -= OnBallHit;
        ballAnimationContainer.Hit += OnBallHit;
        ballAnimationContainer.Ended -= OnBallAnimationEnded;
        ballAnimationContainer.Ended += OnBallAnimationEnded;
    }

    [GeneratedRegex(@"\s(\d+)$")]
    private static partial Regex PocketName();

    /// <summary>Sends the ball to the number's pocket; a number the wheel lacks starts nothing.</summary>
    public void StartBallAnimation(int targetNumber)
    {
        if (!localRotationByNumber.TryGetValue(targetNumber, out var pocket)) return;
        SetPacing(Pacing.Fast, immediate: true, resetRotation: true);
        ballAnimationIsTracking = false;
        randomBallStartAngle = (float)(App.Random.NextDouble() * 2 - 1) * RANDOM_ANGLE_RANGE;
        cylinderTargetLocalRotation = pocket;
        startRotationAngle = yRotationOffset - (randomBallStartAngle + (totalBallAnimationDuration * fastDegreesPerSecond + 90)) - pocket;
        WheelAngle = startRotationAngle;
        BallContainerAngle = -90 - randomBallStartAngle;
        ballAnimationContainer.Spin(fastDegreesPerSecond);
        BallShown = true;
    }

    public void OnBallAnimationEnded()
    {
        RouletteController.Instance?.Host.PlaySound(CorvantheSoundsEnum.Sound_BallLanding);
        ballAnimationIsTracking = true;
        SetPacing(Pacing.Slow, immediate: false, resetRotation: false);
    }

    public void SetPacing(Pacing pacing, bool immediate, bool resetRotation)
    {
        KillTweens(resetRotation);
        var target = pacing == Pacing.Fast ? 1f : 0f;
        if (immediate)
        {
            currentSpeedRatio = target;
            return;
        }
        pacingChangeTween = Tweens.To(() => currentSpeedRatio, v => currentSpeedRatio = v, target, PACING_CHANGE_DURATION)
            .SetEase(Ease.Linear).SetOwner(this).OnComplete(() => currentSpeedRatio = target);
        App.Tweens.Play(pacingChangeTween);
    }

    public void KillTweens(bool resetRotation)
    {
        pacingChangeTween?.Kill();
        pacingChangeTween = null;
        if (resetRotation) WheelAngle = 0;
    }

    protected override void Update() => Advance((float)App.Time.DeltaTime);

    public void Advance(float seconds)
    {
        if (ballAnimationIsTracking)
        {
            var step = (slowDegreesPerSecond + (fastDegreesPerSecond - slowDegreesPerSecond) * currentSpeedRatio) * seconds;
            WheelAngle += step;
            BallContainerAngle += step;
            return;
        }
        ballAnimationContainer.Advance(seconds);
        WheelAngle = ballAnimationContainer.Elapsed * fastDegreesPerSecond + startRotationAngle;
    }

    private void OnBallHit(bool metal)
    {
        if (metal) soundDispatcher.PlayBallOnMetalSound();
        else soundDispatcher.PlayBallOnWoodSound();
    }

    protected override void OnDestroy() => KillTweens(false);
}
