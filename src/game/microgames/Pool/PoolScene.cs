/*
 * Runs one game as a chain of states, from the covered screen through aiming, power and throw to
 * the end panel. A state's Enter method prepares its step, and something then calls NextState: the
 * fader, the message, a button, the server's reply or the ball's rest; Update enters the next
 * state. In Opening, StartMicroGame resets the parts and asks for a game, and OnNewGame sets them
 * from poolGameParams. The throw's reply is kept in poolGameResults, which BallThrow plays and
 * Outcome turns into a gain.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using QVL.Rendering;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>
/// The pool throw of Doravi Doze: the player stops a swinging aim line, then a pulsing power gauge; the server works
/// the throw out against the wind and says where the ball comes down; the scene plays it and shows the end panel.
/// Its states follow one another on <see cref="NextState"/>; showing the scene starts them again from the first.
/// </summary>
public sealed partial class PoolScene : MicroGame
{
    /// <summary>
    /// The order is the order of play, since Update enters CurrentState + 1.
    /// </summary>
    public enum State { HideScene, Opening, Initialization, AngleChoice, PowerChoice, BallThrow, Outcome }

    public PoolGameParams? poolGameParams;
    public PoolGameResult? poolGameResults;
    public CameraFader cameraFader = null!;
    public Tween? fadeAnimation;
    public PoolAimingLineUI aimingLine = null!;
    public Image aimingZone = null!;
    public PoolPowerGaugeUI powerGauge = null!;
    public Node aimButton = null!, throwButton = null!, helpButton = null!;
    public PoolCentralMessageUI centralMessage = null!;
    public PoolEnvironment environment = null!;
    public PoolAnemometer anemometer = null!;
    public PoolCharacter character = null!;
    public PoolBuoy buoy = null!;
    public PoolBall ball = null!;
    public Node gameCamera = null!;
    public HelpBox helpBox = null!;
    public Node blackImage = null!;
    public Label rewardText = null!;
    public Node rewardChip = null!;
    private readonly PoolAPIConnector apiconnector = new();

    /// <summary>Whether entering the opening state starts a game; a machine starts it itself.</summary>
    public bool autoStart;

    public State CurrentState { get; private set; } = State.HideScene;

    private bool pendingNextState;
    /// <summary>
    /// What a finished camera fade leads to: the next state, the end of the game, or nothing when
    /// null.
    /// </summary>
    private Action? onFaderDone;

    public override string BatchClassName => "MG_PoolGame";

    public PoolAPIConnector Connector => apiconnector;

    protected override void Awake()
    {
        base.Awake();
        cameraFader.OnTransitionFinished += () =>
        {
            var done = onFaderDone;
            done?.Invoke();
        };
    }

    /// <summary>Switches the scene on; its states start again from the first.</summary>
    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void OnEnable()
    {
        pendingNextState = false;
        Enter(State.HideScene);
    }

    public void NextState()
    {
        // Calls while the scene is off are dropped, and several within a frame count as one step.
        if (Node.ActiveInHierarchy) pendingNextState = true;
    }

    protected override void Update()
    {
        // Like an animator's trigger, a state change is taken on the next frame.
        if (pendingNextState && CurrentState != State.Outcome)
        {
            // Cleared before Enter, so that a step asked for while entering is kept for the next
            // frame.
            pendingNextState = false;
            Enter(CurrentState + 1);
        }
        // FirstLanding is needed because the ball also lies at its start height as the flight
        // begins. A ball raised on the ring fails the height test until its hop comes down;
        // StartFloatingAnimation then clears ColliderEnabled, so it runs once a throw.
        if (ball.ColliderEnabled && ball.FirstLanding is not null && ball.BallPosition.Y <= ball.startPosition.Y + 0.01f)
            ball.StartFloatingAnimation();
    }

    private void Enter(State state)
    {
        CurrentState = state;
        switch (state)
        {
            case State.HideScene: OnHideSceneEnter(); break;
            case State.Opening: OnOpeningEnter(); break;
            case State.Initialization: OnInitializationEnter(); break;
            case State.AngleChoice: OnAngleChoiceEnter(); break;
            case State.PowerChoice: OnPowerChoiceEnter(); break;
            case State.BallThrow: OnBallThrowEnter(); break;
            case State.Outcome: OnOutcomeEnter(); break;
        }
    }

    public void OnHideSceneEnter()
    {
        pendingNextState = false;
        // Set before the fader starts, as a fade of zero length may end at once.
        onFaderDone = NextState;
        HideInterface();
        blackImage.SetActive(false);
        cameraFader.ShowCameraColorEffect(0);
    }

    public void OnOpeningEnter()
    {
        if (autoStart) StartMicroGame();
    }

    public override void StartMicroGame()
    {
        base.StartMicroGame();
        aimingLine.Reset();
        powerGauge.Reset();
        ball.Reset();
        anemometer.Reset();
        character.Reset();
        buoy.Reset();
        poolGameResults = null;
        // Subscribed before the request and removed by OnNewGame itself, so that a reply is
        // handled once.
        apiconnector.OnNewGameCreated += OnNewGame;
        apiconnector.CreateNewGame();
    }

    private void OnNewGame(PoolGameParams p)
    {
        apiconnector.OnNewGameCreated -= OnNewGame;
        poolGameParams = p;
        environment.SetWind(p);
        anemometer.SetWind(p);
        // The character faces +z: the buoy floats straight ahead of the ball.
        buoy.Node.LocalPosition = new Vector3(ball.startPosition.X, 0, ball.startPosition.Z + p.buoyDistanceToBall);
        buoy.ChangeBuoySize(p.buoyRadius);
        buoy.SetFloatingAnimation(p.windPower, p.windAngle);
        ball.AdjustBallSize(p.ballRadius);
        rewardText.Text = MicroGameConclusion.TokenAmount(p.rewardCoins);
        rewardChip.SetActive(true);
        // The fade that uncovers the pool leads on to Initialization.
        onFaderDone = NextState;
        cameraFader.HideCameraColorEffect(1);
    }

    public void OnInitializationEnter()
    {
        // The opening fade has done its work; a later one must not move the states on.
        onFaderDone = null;
        centralMessage.OnMessageHidden += NextState;
        centralMessage.DisplayMessage("Prêt ?", "Envoyez le ballon dans la bouée !", 0.2f, 1, 0.2f);
    }

    public void OnAngleChoiceEnter()
    {
        centralMessage.OnMessageHidden -= NextState;
        aimingZone.Node.SetActive(true);
        aimingZone.Color = SkiaSharp.SKColors.White.WithAlpha(0);
        fadeAnimation = aimingZone.FadeTo(0.5f, 0.5f);
        aimingLine.Node.SetActive(true);
        // Reset puts the line at 0 and kills its swing, so it must come before StartRotation.
        aimingLine.Reset();
        aimingLine.StartRotation(poolGameParams!);
        helpButton.SetActive(true);
        aimButton.SetActive(true);
    }

    public void CALLBACK_ACTION_OnAimButtonClick()
    {
        if (CurrentState != State.AngleChoice) return;
        // Stopped at the click, not on the next frame's state change, so the angle is the one the
        // player saw.
        aimingLine.StopRotation();
        NextState();
    }

    public void OnPowerChoiceEnter()
    {
        powerGauge.Node.SetActive(true);
        powerGauge.Reset();
        powerGauge.StartAnimation(poolGameParams!);
        aimButton.SetActive(false);
        throwButton.SetActive(true);
    }

    /// <summary>The power scales with the distance to the buoy; the angle is the line's turn, within [0, 360).</summary>
    public static float ThrowPower(float buoyDistanceToBall, float gauge) => buoyDistanceToBall * 1.5f * gauge;

    public void CALLBACK_ACTION_OnThrowButtonClick()
    {
        if (CurrentState != State.PowerChoice || poolGameResults is not null) return;
        // The gauge is frozen before it is read. With the buoy 10 away and the gauge at 0.8, the
        // power is 10 × 1.5 × 0.8 = 12; a line stopped at -20° is sent as 340.
        powerGauge.KillAnimation();
        var power = ThrowPower(poolGameParams!.buoyDistanceToBall, powerGauge.PowerRatio);
        var angle = aimingLine.CurrentAngle;
        apiconnector.OnGameDataReceived += OnThrowResult;
        apiconnector.ThrowBall(power, angle);
    }

    public void CALLBACK_ACTION_OnHelpButtonClick() => helpBox.OpenHelp();

    private void OnThrowResult(PoolGameResult result)
    {
        apiconnector.OnGameDataReceived -= OnThrowResult;
        poolGameResults = result;
        NextState();
    }

    public void OnBallThrowEnter()
    {
        throwButton.SetActive(false);
        character.ThrowBall(poolGameResults!);
        powerGauge.Hide(0.8f);
        aimingLine.Hide(0.8f);
        // Added for the throw and removed on Outcome, so that handlers don't pile up over several
        // games.
        ball.OnBallStoppedMovement += NextState;
    }

    public void OnOutcomeEnter()
    {
        ball.OnBallStoppedMovement -= NextState;
        HideInterface();
        blackImage.SetActive(true);
        // Only a win passes rewardCoins on; a loss gives 0, and the panel's text is chosen from
        // this gain.
        var gain = poolGameResults!.playerHasWon ? poolGameParams!.rewardCoins : 0;
        Conclude(gain != 0 ? "Bravo, vous avez réussi à atteindre la bouée !" : "Dommage, vous avez raté la bouée...", gain);
    }

    /// <summary>The panel's close: the view fades to black, then the machine takes the screen back.</summary>
    public override void EndMicroGameScene()
    {
        // Replaces the step to the next state: once the view is covered, the fader's callback runs
        // EndMicroGame.
        onFaderDone = EndMicroGame;
        cameraFader.ShowCameraColorEffect(1);
    }

    private void HideInterface()
    {
        // Called on the way in and before the end panel, so both begin with the same controls off;
        // the states between switch on what they need.
        aimingZone.Node.SetActive(false);
        aimingLine.Node.SetActive(false);
        powerGauge.Node.SetActive(false);
        aimButton.SetActive(false);
        throwButton.SetActive(false);
        helpButton.SetActive(false);
        rewardChip.SetActive(false);
        centralMessage.Hide();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.KillTweens();
    }
}
