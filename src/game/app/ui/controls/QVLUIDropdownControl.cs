/*
 * Runs a drop-down from press to choice. Show checks the template once, clones it, makes a row for
 * each option, sizes and places the list, then lifts it to the root and puts a blocker behind it.
 * Choosing a row goes through its toggle to OnSelectItem, which sets value and calls Hide. Hide
 * removes the blocker at once but keeps the list until its fade ends, and m_Dropdown stays set
 * during that time. The keyboard focus moves to the rows on opening and back to the control on
 * closing.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// The app's drop-down selector: a caption showing the chosen option which, pressed, opens a list made from a
/// template, fading in above everything, with an invisible blocker behind it that closes it.
/// </summary>
public class QVLUIDropdownControl : Selectable, IPointerClickHandler, IKeyboardFocus
{
    public const float FadeDuration = 0.15f;
    /// <summary>
    /// The blocker sorts one lower, at 29999, so it covers the rest of the screen but not the list.
    /// </summary>
    public const int ListSortingOrder = 30000;

    /// <summary>One row of the open list. The row that has the keyboard is lit; Up and Down move it, Enter chooses.</summary>
    public class DropdownItem : Component, IPointerEnterHandler, IKeyboardFocus
    {
        public Label? m_Text;
        public Image? m_Image;
        public Node? m_RectTransform;
        public Toggle? m_Toggle;
        private SkiaSharp.SKColor? m_restColor;

        /// <summary>The row has the keyboard.</summary>
        public bool IsSelected => App.Events.Focus == this;

        public Label? text { get => m_Text; set => m_Text = value; }

        public Image? image { get => m_Image; set => m_Image = value; }

        public Node rectTransform { get => m_RectTransform ?? Node; set => m_RectTransform = value; }

        public Toggle? toggle { get => m_Toggle; set => m_Toggle = value; }

        /// <summary>
        /// The hover state of the previous frame. Focus is taken only when the pointer comes in, so
        /// a pointer resting on one row does not pull the focus back while the keys move it.
        /// </summary>
        private bool m_wasPointerInside;

        /// <summary>The pointer over a row selects it, as the keys do.</summary>
        public void OnPointerEnter(PointerEventData e) => Select();

        // The row's toggle is the first to hear the pointer come in: its hover is read here too.
        protected override void Update()
        {
            var inside = m_Toggle?.IsPointerInside ?? false;
            if (inside && !m_wasPointerInside && !IsSelected)
                Select();
            m_wasPointerInside = inside;
        }

        public void Select() => App.Events.SetFocus(this);

        /// <summary>Cancelling on a row closes the list that owns it.</summary>
        public void OnCancel() => Node.GetComponentInParent<DropdownListOwner>()?.Owner?.Hide();

        void IKeyboardFocus.OnFocus()
        {
            if (m_Toggle?.TargetGraphic is not { } background)
                return;
            // Stored only the first time, so a second focus cannot record the highlight as the
            // resting colour.
            m_restColor ??= background.Color;
            background.Color = SelectedColor;
        }

        void IKeyboardFocus.OnBlur()
        {
            if (m_Toggle?.TargetGraphic is { } background && m_restColor is { } rest)
                background.Color = rest;
        }

        void IKeyboardFocus.OnKey(Lantern.Input.KeyEvent e)
        {
            if (!e.Down)
                return;
            switch (e.Key)
            {
                case Lantern.Input.Key.Down:
                case Lantern.Input.Key.Up:
                    // Rows are indexed from top to bottom, so Down adds one. At either end
                    // Neighbour gives null and the focus stays where it is.
                    Neighbour(e.Key == Lantern.Input.Key.Down ? 1 : -1)?.Select();
                    break;
                case Lantern.Input.Key.Enter:
                case Lantern.Input.Key.Space:
                    if (m_Toggle is { } toggle)
                    {
                        // The row of the current value is already on, so its event is raised by
                        // hand; that way Enter on it still reaches OnSelectItem and closes the
                        // list.
                        if (toggle.IsOn)
                            toggle.onValueChanged.Invoke(true);
                        else
                            toggle.IsOn = true;
                    }
                    break;
                case Lantern.Input.Key.Escape:
                    App.Input.Take(Lantern.Input.Key.Escape);
                    OnCancel();
                    break;
            }
        }

        void IKeyboardFocus.OnText(string text) { }

        /// <summary>The row above or below in the list, linked as the list was laid out.</summary>
        private DropdownItem? Neighbour(int step)
        {
            // The rows belong to the control, which is found through the marker on the list's top
            // node. Without a marker or an owner there is no neighbour.
            var items = Node.GetComponentInParent<DropdownListOwner>()?.Owner?.Items;
            if (items is null)
                return null;
            var at = -1;
            for (var i = 0; i < items.Count; i++)
                if (items[i] == this)
                    at = i;
            // With four rows, a step of 1 from index 3 gives 4, which is out of range, so the
            // result is null. A row missing from the list keeps -1 and gives null as well.
            var next = at + step;
            return at < 0 || next < 0 || next >= items.Count ? null : items[next];
        }
    }

    /// <summary>The colour of the row that has the keyboard.</summary>
    public static readonly SkiaSharp.SKColor SelectedColor = new(0xE4, 0xDD, 0xFB);

    /// <summary>Marks an open list with the control that opened it.</summary>
    public sealed class DropdownListOwner : Component
    {
        public QVLUIDropdownControl? Owner;
    }

    /// <summary>
    /// One choice: a text, a picture or both. A null text is shown as an empty string, and a null
    /// picture switches the image component off.
    /// </summary>
    public class OptionData
    {
        public string? m_Text;
        public Picture? m_Image;

        public OptionData() { }

        public OptionData(string? text) => m_Text = text;

        public OptionData(Picture? image) => m_Image = image;

        public OptionData(string? text, Picture? image)
        {
            m_Text = text;
            m_Image = image;
        }

        public string? text { get => m_Text; set => m_Text = value; }

        public Picture? image { get => m_Image; set => m_Image = value; }
    }

    public class OptionDataList
    {
        public List<OptionData> m_Options = [];

        public List<OptionData> options { get => m_Options; set => m_Options = value; }
    }

    /// <summary>
    /// Stands in when there are no options, so that the caption is blanked and does not keep an old
    /// text.
    /// </summary>
    private static readonly OptionData s_NoOptionData = new();

    public Node? m_Template;
    public Label? m_CaptionText;
    public Image? m_CaptionImage;
    public Label? m_ItemText;
    public Image? m_ItemImage;
    /// <summary>
    /// Index of the chosen option. Removing options does not adjust it, so code that indexes with
    /// it clamps it first.
    /// </summary>
    public int m_Value;
    public OptionDataList m_Options = new();
    public UIEvent<int> m_OnValueChanged = new();

    /// <summary>
    /// Set from Show until the list is destroyed, which includes the fade-out; Show refuses to open
    /// another list while it is set.
    /// </summary>
    private Node? m_Dropdown;
    private Node? m_Blocker;
    /// <summary>
    /// In option order: the row at index i shows option i. Emptied when the list is destroyed.
    /// </summary>
    private readonly List<DropdownItem> m_Items = [];
    /// <summary>
    /// Turns true once SetupTemplate succeeds, and later openings then skip the checks. After a
    /// failure it stays false and the next Show tries again.
    /// </summary>
    private bool validTemplate;

    public Node? template { get => m_Template; set { m_Template = value; RefreshShownValue(); } }

    public Label? captionText { get => m_CaptionText; set { m_CaptionText = value; RefreshShownValue(); } }

    public Image? captionImage { get => m_CaptionImage; set { m_CaptionImage = value; RefreshShownValue(); } }

    public Label? itemText { get => m_ItemText; set { m_ItemText = value; RefreshShownValue(); } }

    public Image? itemImage { get => m_ItemImage; set { m_ItemImage = value; RefreshShownValue(); } }

    /// <summary>
    /// Assigning a list refreshes the caption, but editing the list in place does not; call
    /// RefreshShownValue afterwards, as AddOptions does. Rows that are already open are not
    /// rebuilt.
    /// </summary>
    public List<OptionData> options { get => m_Options.options; set { m_Options.options = value; RefreshShownValue(); } }

    public UIEvent<int> onValueChanged { get => m_OnValueChanged; set => m_OnValueChanged = value; }

    /// <summary>The open list, while it exists (also while it fades out).</summary>
    public Node? List => m_Dropdown;

    public IReadOnlyList<DropdownItem> Items => m_Items;

    public int value
    {
        get => m_Value;
        set
        {
            // Setting the current value again raises no event, and with no options there is
            // nothing to choose.
            if (value == m_Value || options.Count == 0)
                return;
            // With three options, a value of 7 is stored as 2. The caption is refreshed before the
            // listeners run, so they see the new state.
            m_Value = Math.Clamp(value, 0, options.Count - 1);
            RefreshShownValue();
            m_OnValueChanged.Invoke(m_Value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_CaptionImage is not null)
            m_CaptionImage.Enabled = m_CaptionImage.Picture is not null;
        m_Template?.SetActive(false);
    }

    protected override void Start() => RefreshShownValue();

    public void AddOptions(List<OptionData> list)
    {
        options.AddRange(list);
        RefreshShownValue();
    }

    public void AddOptions(List<string> list)
    {
        options.AddRange(list.Select(t => new OptionData(t)));
        RefreshShownValue();
    }

    public void AddOptions(List<Picture?> list)
    {
        options.AddRange(list.Select(p => new OptionData(p)));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // If the stored value is 4 and only two options remain, the caption shows option 1 while
        // m_Value keeps 4.
        var data = options.Count == 0 ? s_NoOptionData : options[Math.Clamp(m_Value, 0, options.Count - 1)];
        if (m_CaptionText is not null)
            m_CaptionText.Text = data.text ?? "";
        if (m_CaptionImage is not null)
        {
            m_CaptionImage.Picture = data.image;
            m_CaptionImage.Enabled = data.image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData e) => Show();

    public virtual void OnSubmit() => Show();

    public virtual void OnCancel() => Hide();

    void IKeyboardFocus.OnFocus() { }

    void IKeyboardFocus.OnBlur() { }

    /// <summary>With the keyboard on the control, Enter or Space opens the list and Escape closes it.</summary>
    void IKeyboardFocus.OnKey(Lantern.Input.KeyEvent e)
    {
        if (!e.Down)
            return;
        // Down opens the list as well. Escape is handled only while a list exists, so at other
        // times it is left alone.
        if (e.Key is Lantern.Input.Key.Enter or Lantern.Input.Key.Space or Lantern.Input.Key.Down)
            OnSubmit();
        else if (e.Key == Lantern.Input.Key.Escape && m_Dropdown is not null)
        {
            App.Input.Take(Lantern.Input.Key.Escape);
            OnCancel();
        }
    }

    void IKeyboardFocus.OnText(string text) { }

    private void SetupTemplate()
    {
        // Cleared first, so that each early return below leaves the template marked unusable.
        validTemplate = false;
        if (m_Template is null)
        {
            App.Log.Error("The dropdown template is not assigned. The template needs to be assigned and must have a child object with a Toggle component serving as the item.");
            return;
        }
        // Inactive nodes are searched too, because Awake has already switched the template off.
        var toggle = m_Template.GetComponentInChildren<Toggle>(includeInactive: true);
        string? fault = null;
        // The order matters: the later tests read the toggle's node and rely on the first having
        // ruled out null. Only the first fault found is logged.
        if (toggle is null || toggle.Node == m_Template)
            fault = "The dropdown template is not valid. The template must have a child object with a Toggle component serving as the item.";
        else if (toggle.Node.Parent is not { IsRect: true })
            fault = "The dropdown template is not valid. The child object with a Toggle component (the item) must have a RectTransform on its parent.";
        else if (m_ItemText is not null && !(m_ItemText.Node == toggle.Node || m_ItemText.Node.IsDescendantOf(toggle.Node)))
            fault = "The dropdown template is not valid. The Item Text must be on the item object or children of it.";
        else if (m_ItemImage is not null && !(m_ItemImage.Node == toggle.Node || m_ItemImage.Node.IsDescendantOf(toggle.Node)))
            fault = "The dropdown template is not valid. The Item Image must be on the item object or children of it.";
        if (fault is not null)
        {
            App.Log.Error(fault + " (" + m_Template + ")");
            m_Template.SetActive(false);
            return;
        }
        // The parts are added to the template itself, so that each list cloned from it has them.
        // Parts already present are reused, so running this again adds no second copy.
        var item = toggle!.Node.GetComponent<DropdownItem>() ?? toggle.Node.Add(new DropdownItem());
        item.m_Text = m_ItemText;
        item.m_Image = m_ItemImage;
        item.m_Toggle = toggle;
        item.m_RectTransform = toggle.Node;
        var canvas = m_Template.GetComponent<Canvas>() ?? m_Template.Add(new Canvas());
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder;
        if (m_Template.GetComponent<CanvasGroup>() is null)
            m_Template.Add(new CanvasGroup());
        m_Template.SetActive(false);
        validTemplate = true;
    }

    public void Show()
    {
        // The last test also covers a list that is still fading out; pressing during those 0.15
        // seconds opens nothing.
        if (!IsActiveAndEnabled || !IsInteractable() || m_Dropdown is not null)
            return;
        if (!validTemplate)
        {
            SetupTemplate();
            if (!validTemplate)
                return;
        }
        // The nearest canvas, starting from this very node. Its area decides whether the list is
        // flipped, and it becomes the blocker's parent; without one, nothing opens.
        Node? rootCanvas = null;
        for (var n = Node; n is not null; n = n.Parent)
            if (n.GetComponent<Canvas>() is not null)
            {
                rootCanvas = n;
                break;
            }
        if (rootCanvas is null)
            return;

        var template = m_Template!;
        // The template is active while it is copied and measured, and is switched off again near
        // the end.
        template.SetActive(true);
        m_Dropdown = CreateDropdownList(template);
        m_Dropdown.Name = "Dropdown List";
        m_Dropdown.SetActive(true);
        m_Dropdown.Add(new DropdownListOwner { Owner = this });
        // This is the row inside the clone, not the one in the template, so changing it leaves the
        // template alone.
        var itemTemplate = m_Dropdown.GetComponentInChildren<DropdownItem>(includeInactive: true)!;
        itemTemplate.Node.SetActive(true);
        var content = itemTemplate.rectTransform.Parent!;
        var itemRect = itemTemplate.rectTransform;
        var cr = content.Rect;
        var ir = itemRect.Rect;
        // The margins the template leaves around its row. If the content spans -25 to 25 in height
        // and the row -20 to 20 at position 0, offsetMin.Y is 5 and offsetMax.Y is -5.
        var offsetMin = new Vector2(ir.X, ir.Y) - new Vector2(cr.X, cr.Y) + new Vector2(itemRect.LocalPosition.X, itemRect.LocalPosition.Y);
        var offsetMax = new Vector2(ir.X + ir.Width, ir.Y + ir.Height) - new Vector2(cr.X + cr.Width, cr.Y + cr.Height) + new Vector2(itemRect.LocalPosition.X, itemRect.LocalPosition.Y);
        var itemSize = new Vector2(ir.Width, ir.Height);

        m_Items.Clear();
        for (var i = 0; i < options.Count; i++)
        {
            var data = options[i];
            var item = AddItem(data, itemTemplate, m_Items);
            if (item.toggle is not { } toggle)
                continue;
            // Set silently, as the toggle's event means a choice and would close the list while it
            // is being built.
            toggle.SetIsOnWithoutNotify(m_Value == i);
            toggle.onValueChanged.AddListener(_ => OnSelectItem(toggle));
        }

        // The list is as tall as its rows, and no taller than the template allows.
        var contentHeight = itemSize.Y * m_Items.Count + offsetMin.Y - offsetMax.Y;
        // Three rows of 40 with margins of 5 below and above come to 120 + 5 + 5 = 130.
        content.SizeDelta = content.SizeDelta with { Y = contentHeight };
        // Measured on the scrolling viewport when there is one, so that a padded list still shows its last row.
        var viewport = m_Dropdown.GetComponentInChildren<ScrollRect>()?.Viewport ?? m_Dropdown;
        // A viewport of 300 over a content of 130 gives 170, which is taken off the list's height.
        // A negative result means the rows need scrolling, and the list keeps its height.
        var extra = viewport.Size.Y - content.Size.Y;
        if (extra > 0)
            m_Dropdown.SizeDelta = m_Dropdown.SizeDelta with { Y = m_Dropdown.SizeDelta.Y - extra };

        // Only now is the height final, so only now do the corners tell whether the list fits.
        FlipIfOutside(m_Dropdown, rootCanvas);

        for (var i = 0; i < m_Items.Count; i++)
        {
            var r = m_Items[i].rectTransform;
            r.AnchorMin = r.AnchorMin with { Y = 0 };
            r.AnchorMax = r.AnchorMax with { Y = 0 };
            r.SizeDelta = r.SizeDelta with { Y = itemSize.Y };
            // Measured up from the bottom edge, so the first option gets the largest offset. With
            // three rows of 40, a bottom margin of 5 and a pivot of 0.5, the rows stand at 105, 65
            // and 25.
            r.AnchoredPosition = r.AnchoredPosition with { Y = offsetMin.Y + itemSize.Y * (m_Items.Count - 1 - i) + itemSize.Y * r.Pivot.Y };
        }

        AlphaFadeList(FadeDuration, 0, 1);
        template.SetActive(false);
        // The row template stays in the list as a hidden child; OnSelectItem counts on it when it
        // turns a child position into an option index.
        itemTemplate.Node.SetActive(false);
        // The lift comes after measuring and flipping, which depend on the old parent's anchors,
        // and before the blocker, which is placed by the list's new parent.
        LiftToRoot(m_Dropdown, Node.Root);
        m_Blocker = CreateBlocker(rootCanvas);
        // The keys start on the chosen row.
        if (m_Items.Count > 0)
            m_Items[Math.Clamp(m_Value, 0, m_Items.Count - 1)].Select();
    }

    /// <summary>Mirrors the list on an axis when any of its corners falls outside the root canvas on that axis.</summary>
    private static void FlipIfOutside(Node list, Node root)
    {
        var rr = root.Rect;
        for (var axis = 0; axis < 2; axis++)
        {
            var r = list.Rect;
            var outside = false;
            foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height) })
            {
                // Each corner goes from the list's space through the common root space into the
                // canvas's own, where it can be compared with the canvas rectangle.
                var p = root.RootToLocal(list.LocalToRoot(corner));
                var v = axis == 0 ? p.X : p.Y;
                var (lo, hi) = axis == 0 ? (rr.X, rr.X + rr.Width) : (rr.Y, rr.Y + rr.Height);
                // The small tolerance keeps a list that just touches the edge from being flipped
                // by rounding.
                if (v < lo - 0.01f || v > hi + 0.01f)
                    outside = true;
            }
            if (!outside)
                continue;
            static Vector2 Flip(Vector2 v, int axis) => axis == 0 ? v with { X = 1 - v.X } : v with { Y = 1 - v.Y };
            // Anchors, pivot and offset are all mirrored. A list hanging below its control with
            // anchors 0, pivot 1 and position -2 gets anchors 1, pivot 0 and position 2, and so
            // opens above it. The old minimum is kept because the next line overwrites it.
            var oldMin = list.AnchorMin;
            list.AnchorMin = Flip(list.AnchorMax, axis);
            list.AnchorMax = Flip(oldMin, axis);
            list.Pivot = Flip(list.Pivot, axis);
            list.AnchoredPosition = axis == 0 ? list.AnchoredPosition with { X = -list.AnchoredPosition.X } : list.AnchoredPosition with { Y = -list.AnchoredPosition.Y };
        }
    }

    private DropdownItem AddItem(OptionData data, DropdownItem itemTemplate, List<DropdownItem> items)
    {
        var item = CreateItem(itemTemplate);
        item.Node.SetParent(itemTemplate.Node.Parent);
        item.Node.SetActive(true);
        // The count is read before the row is added, so the first row is named "Item 0".
        item.Node.Name = "Item " + items.Count + (data.text is not null ? ": " + data.text : "");
        item.toggle?.SetIsOnWithoutNotify(false);
        if (item.text is not null)
            item.text.Text = data.text ?? "";
        if (item.image is not null)
        {
            item.image.Picture = data.image;
            item.image.Enabled = data.image is not null;
        }
        items.Add(item);
        return item;
    }

    private void OnSelectItem(Toggle toggle)
    {
        // Clicking the chosen row turns its toggle off, which also raises the event. It is
        // switched back on silently, so this method is not entered again.
        if (!toggle.IsOn)
            toggle.SetIsOnWithoutNotify(true);
        var parent = toggle.Node.Parent;
        var index = -1;
        for (var i = 0; parent is not null && i < parent.Children.Count; i++)
            if (parent.Children[i] == toggle.Node)
            {
                // Child 0 is the hidden row template, so child 3 is option 2. The template itself
                // would give -1 and is ignored below.
                index = i - 1;
                break;
            }
        if (index < 0)
            return;
        // If the index is already the current value, the setter does nothing and the list simply
        // closes.
        value = index;
        Hide();
    }

    public void Hide()
    {
        var wasOpen = m_Dropdown is not null || m_Blocker is not null;
        if (m_Dropdown is { } list)
        {
            AlphaFadeList(FadeDuration, 0);
            // The wait equals the fade and runs on real time like the fade's unscaled tween, so a
            // changed game speed does not separate them. The list is passed in, so the call
            // destroys the one that was open now.
            if (IsActiveAndEnabled)
                DelayedCall(FadeDuration, () => DelayedDestroyDropdownList(list), realTime: true);
        }
        // The blocker goes at once, so the screen behind takes input again during the fade.
        if (m_Blocker is not null)
            DestroyBlocker(m_Blocker);
        m_Blocker = null;
        // The keyboard goes back to the control, where it was before the list opened.
        if (wasOpen && IsActiveAndEnabled)
            App.Events.SetFocus(this);
    }

    private void DelayedDestroyDropdownList(Node list)
    {
        foreach (var item in m_Items)
            DestroyItem(item);
        m_Items.Clear();
        DestroyDropdownList(list);
        // The field is cleared only if it still holds this list.
        if (m_Dropdown == list)
            m_Dropdown = null;
    }

    /// <summary>
    /// Starts from the present alpha, so closing halfway through the fade-in goes on from there
    /// without a jump.
    /// </summary>
    private void AlphaFadeList(float duration, float alpha) =>
        AlphaFadeList(duration, m_Dropdown?.GetComponent<CanvasGroup>()?.Alpha ?? 1, alpha);

    private void AlphaFadeList(float duration, float start, float end)
    {
        if (start.Equals(end) || m_Dropdown?.GetComponent<CanvasGroup>() is not { } group)
            return;
        // A fade still running would go on writing the alpha against the new one, so it is stopped
        // first.
        group.KillTweens();
        group.Alpha = start;
        group.FadeTo(end, duration, Ease.Linear).SetUnscaled();
    }

    protected virtual Node CreateBlocker(Node rootCanvas)
    {
        var blocker = rootCanvas.AddChild("Blocker").Stretch();
        blocker.Add(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder - 1 });
        // Transparent, but a raycast target: it is there to catch presses outside the list.
        blocker.Add(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
        blocker.Add(new Button()).onClick.AddListener(Hide);
        // Drawn and hit in tree order: the blocker goes just under the list.
        if (m_Dropdown is { Parent: { } p } && p == rootCanvas)
            blocker.SiblingIndex = m_Dropdown.SiblingIndex;
        else
            blocker.SetAsLastSibling();
        // Repeated after both branches, so the list ends up last among its siblings and above the
        // blocker.
        m_Dropdown?.SetAsLastSibling();
        return blocker;
    }

    protected virtual void DestroyBlocker(Node blocker) => blocker.Destroy();

    protected virtual Node CreateDropdownList(Node template) => NodeTemplates.Instantiate(template);

    /// <summary>
    /// Draws go in tree order, so to be above everything the laid-out list moves to the root canvas, keeping its
    /// place and size on screen.
    /// </summary>
    private static void LiftToRoot(Node list, Node root)
    {
        // Read before the anchors change, because SizeDelta is relative to them. With both anchors
        // on one point, SizeDelta is the full size, and the position is written back last because
        // moving the anchors can shift it.
        var size = list.Size;
        list.SetParent(root, keepWorldPosition: true);
        var at = list.LocalPosition;
        list.AnchorMin = list.AnchorMax = Vector2.Zero;
        list.SizeDelta = size;
        list.LocalPosition = at;
        list.SetAsLastSibling();
    }

    protected virtual void DestroyDropdownList(Node dropdownList) => dropdownList.Destroy();

    protected virtual DropdownItem CreateItem(DropdownItem itemTemplate) =>
        NodeTemplates.Instantiate(itemTemplate.Node, itemTemplate.Node.Parent).GetComponent<DropdownItem>()!;

    /// <summary>
    /// An empty hook for subclasses; the rows go when the list node is destroyed.
    /// </summary>
    protected virtual void DestroyItem(DropdownItem item) { }

    protected override void OnDisable()
    {
        // A disabled control does not wait for a fade: the list and its rows go immediately.
        if (m_Dropdown is { } list)
            DelayedDestroyDropdownList(list);
        if (m_Blocker is not null)
            DestroyBlocker(m_Blocker);
        m_Blocker = null;
        base.OnDisable();
    }
}
