/*
 * Moves a tile between its parent's origin and an anchor, and shows whether the player's level
 * opens it. Show flies the tile to the target and then turns on followTarget, after which
 * LateUpdate copies the anchor's position every frame; ShowImmediate skips the flight. Hide turns
 * following off and flies back. CheckLock runs on each showing and, for a tile that was locked at
 * Init, on each user update. Subclasses can change the following and the lock's look through the
 * virtual methods.
 */
using System.Globalization;
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using SkiaSharp;
using Brisquel.RaRudozaded.UserAPI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// A tile of a menu or list that rests under its parent and flies to an anchor placed by the list's layout, then
/// follows that anchor as the list scrolls. It may carry a level lock: greyed, not pressable, the level shown on a lock.
/// </summary>
public class AnchoredGameIcon : ScreenAnimation
{
    /// <summary>The dark tint of a locked tile.</summary>
    public static readonly SKColor LockedTint = new(64, 64, 64, 255);

    private Action? m_locked;
    private Action? m_unlocked;

    public event Action Locked { add => m_locked += value; remove => m_locked -= value; }

    public event Action Unlocked { add => m_unlocked += value; remove => m_unlocked -= value; }

    public Node? target;
    public float startDelay;
    public float duration = 0.6f;
    public Node? logoTransform;
    public bool followTarget;
    public Image? imageToTint;
    public Image? lockImage;
    public Label? txtUnlockingLevel;
    public bool locked;
    public string lockKey = "";
    /// <summary>
    /// Holds the current flight and is cleared when it completes, so that OnDestroy can stop one
    /// still under way.
    /// </summary>
    public Tween? transformTweenRef;

    private bool m_listening;

    public Button? TileButton => Node.GetComponent<Button>();

    public override void Init()
    {
        BackToRest();
        // The flag keeps a repeated Init from subscribing twice. Set locked before Init: otherwise
        // the tile does not hear of user updates and its lock is checked only when it is shown.
        if (locked && !m_listening)
        {
            User.UserUpdated += OnUserUpdated;
            m_listening = true;
        }
    }

    public override void Show(Action? onShowComplete)
    {
        // Besides setting the start of the flight, this turns following off; otherwise LateUpdate
        // would put the tile on its anchor while the tween is still moving it.
        BackToRest();
        CheckLock(User.currentUser);
        // Without an anchor there is no flight, but the callback still has to run so that whoever
        // waits for the showing can go on.
        if (target is null)
        {
            onShowComplete?.Invoke();
            return;
        }
        transformTweenRef = Node.WorldMoveTo(target.WorldPosition, duration)
            .SetEase(Ease.OutElastic, 0.5f, 0.5f)
            .SetDelay(startDelay)
            .OnComplete(() =>
            {
                onShowComplete?.Invoke();
                followTarget = true;
                transformTweenRef = null;
            });
    }

    public override void Hide(Action? onHideComplete)
    {
        // Must come before the flight, or LateUpdate would pull the tile back to its anchor each
        // frame.
        followTarget = false;
        transformTweenRef = Node.LocalMoveTo(Vector3.Zero, duration)
            .SetEase(Ease.InElastic, 0.5f, 0.5f)
            .SetDelay(startDelay)
            .OnComplete(() =>
            {
                transformTweenRef = null;
                onHideComplete?.Invoke();
            });
    }

    /// <summary>Places the tile on its anchor at once (lists that need no flight).</summary>
    public void ShowImmediate()
    {
        SnapAnchor();
        // Centres the logo sideways and keeps its height and depth: (12, 5, 0) becomes (0, 5, 0).
        if (logoTransform is not null)
            logoTransform.LocalPosition = logoTransform.LocalPosition * new Vector3(0, 1, 1);
        followTarget = true;
        CheckLock(User.currentUser);
    }

    public void HideImmediate() => BackToRest();

    public void SnapAnchor()
    {
        if (target is not null)
            Node.WorldPosition = target.WorldPosition;
    }

    // After the scroll view has moved its content, so that the tile never lags a frame behind its anchor.
    protected override void LateUpdate() => FollowAnchor();

    protected virtual void FollowAnchor()
    {
        if (followTarget && target is not null)
            Node.WorldPosition = target.WorldPosition;
    }

    public virtual void LockVisual() => Tint(LockedTint);

    public virtual void UnlockVisual() => Tint(SKColors.White);

    protected void Tint(SKColor color)
    {
        // A tile without its own choice of image tints the one on its node; with neither, the tint
        // is skipped.
        var image = imageToTint ?? Node.GetComponent<Image>();
        if (image is not null)
            image.Color = color;
    }

    protected void CheckLock(User user)
    {
        // A tile that carries no lock only has its lock image hidden; its tint and button are left
        // as they are, and neither event is raised.
        if (!locked)
        {
            lockImage?.Node.SetActive(false);
            return;
        }
        var button = TileButton;
        // Reaching the level is enough: if the key asks for 10, a player at 10 opens the tile and
        // one at 9 does not.
        if (user.level >= user.GetUnlockingLevel(lockKey))
        {
            UnlockVisual();
            lockImage?.Node.SetActive(false);
            if (button is not null)
                button.Interactable = true;
            // Raised at every check that finds the tile open, not only when it changes, so
            // handlers must accept repeats; the same holds for m_locked.
            m_unlocked?.Invoke();
        }
        else
        {
            LockVisual();
            if (button is not null)
                button.Interactable = false;
            if (lockImage is not null)
            {
                lockImage.Node.SetActive(true);
                if (txtUnlockingLevel is not null)
                    txtUnlockingLevel.Text = user.GetUnlockingLevel(lockKey).ToString(CultureInfo.InvariantCulture);
            }
            m_locked?.Invoke();
        }
    }

    private void OnUserUpdated(User user, bool levelUp) => CheckLock(user);

    private void BackToRest()
    {
        Node.LocalPosition = Vector3.Zero;
        followTarget = false;
    }

    protected override void OnDestroy()
    {
        // UserUpdated is static and outlives the tile; a handler left on it would keep the
        // destroyed tile in memory and go on calling CheckLock.
        if (m_listening)
            User.UserUpdated -= OnUserUpdated;
        m_listening = false;
        transformTweenRef?.Kill();
    }
}
