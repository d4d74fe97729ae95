using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using SkiaSharp;

namespace Lantern.UI;

/// <summary>One choice of a dropdown: a text, a picture, or both.</summary>
public sealed class OptionData(string? text = null, Picture? image = null)
{
    public string? Text { get; set; } = text;

    public Picture? Image { get; set; } = image;
}

/// <summary>One row of an open dropdown list.</summary>
public sealed class DropdownItem : Component
{
    public Label? Text { get; set; }

    public Image? Image { get; set; }

    public Toggle Toggle { get; set; } = null!;
}

/// <summary>
/// A caption showing the chosen option which, pressed, opens a scrolling list of the options above everything else,
/// with an invisible blocker behind it that closes the list when pressed. The list, its rows and the blocker are made
/// by overridable builders, so a themed dropdown can draw its own.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public const float FadeSeconds = 0.15f;
    private int m_value;
    private Node? m_list;
    private Node? m_blocker;
    private readonly List<DropdownItem> m_items = [];

    public List<OptionData> Options { get; } = [];

    public Label? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public UIEvent<int> onValueChanged { get; } = new();

    public float ItemHeight { get; set; } = 64;

    /// <summary>The list is never taller than this; longer lists scroll.</summary>
    public float MaxListHeight { get; set; } = 400;

    public float FontSize { get; set; } = 30;

    public SKColor ListColor { get; set; } = SKColors.White;

    public SKColor TextColor { get; set; } = new(30, 30, 30);

    public SKColor CheckedColor { get; set; } = new(220, 230, 255);

    public bool IsExpanded => m_list is not null;

    /// <summary>The open list, while it exists (also while it fades out).</summary>
    public Node? List => m_list;

    public IReadOnlyList<DropdownItem> Items => m_items;

    /// <summary>The chosen option's index; setting clamps, shows it and tells the listeners when it changes.</summary>
    public int Value
    {
        get => m_value;
        set => SetValue(value, true);
    }

    public void SetValueWithoutNotify(int value) => SetValue(value, false);

    private void SetValue(int value, bool notify)
    {
        if (Options.Count == 0)
            return;
        value = Math.Clamp(value, 0, Options.Count - 1);
        if (value == m_value)
            return;
        m_value = value;
        RefreshShownValue();
        if (notify)
            onValueChanged.Invoke(m_value);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts.Select(t => new OptionData(t)));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        m_value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var shown = Options.Count == 0 ? new OptionData() : Options[Math.Clamp(m_value, 0, Options.Count - 1)];
        if (CaptionText is not null)
            CaptionText.Text = shown.Text ?? "";
        if (CaptionImage is not null)
        {
            CaptionImage.Picture = shown.Image;
            CaptionImage.Enabled = shown.Image is not null;
        }
    }

    protected override void Start() => RefreshShownValue();

    public virtual void OnPointerClick(PointerEventData e) => Show();

    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || m_list is not null)
            return;
        var root = Node.Root;
        m_blocker = CreateBlocker(root);
        m_list = CreateDropdownList(root, out var content);
        m_items.Clear();
        for (var i = 0; i < Options.Count; i++)
        {
            var item = CreateItem(content, i, Options[i]);
            item.Node.Name = "Item " + i + (Options[i].Text is { } t ? ": " + t : "");
            item.Toggle.SetIsOnWithoutNotify(i == m_value);
            var index = i;
            item.Toggle.onValueChanged.AddListener(_ => OnItemChosen(item, index));
            m_items.Add(item);
        }
        if (m_list.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0;
            group.FadeTo(1, FadeSeconds, Ease.Linear).SetUnscaled();
        }
    }

    private void OnItemChosen(DropdownItem item, int index)
    {
        item.Toggle.SetIsOnWithoutNotify(true);
        Value = index;
        Hide();
    }

    public void Hide()
    {
        if (m_blocker is not null)
        {
            DestroyBlocker(m_blocker);
            m_blocker = null;
        }
        if (m_list is not { } list || list.Destroyed)
            return;
        if (list.GetComponent<CanvasGroup>() is not { } group || !IsActiveAndEnabled)
        {
            Close(list);
            return;
        }
        // The list stays (and so blocks a new opening) until it has faded out.
        group.KillTweens();
        group.FadeTo(0, FadeSeconds, Ease.Linear).SetUnscaled().OnComplete(() => Close(list));
    }

    private void Close(Node list)
    {
        m_items.Clear();
        DestroyDropdownList(list);
        if (m_list == list)
            m_list = null;
    }

    protected override void OnDisable()
    {
        if (m_list is { } list)
            Close(list);
        if (m_blocker is not null)
        {
            DestroyBlocker(m_blocker);
            m_blocker = null;
        }
        base.OnDisable();
    }

    // ---- Builders ----

    /// <summary>A transparent button over the whole canvas, under the list, that closes it.</summary>
    protected virtual Node CreateBlocker(Node root)
    {
        var blocker = root.AddChild("Blocker").Stretch();
        blocker.AddComponent<Image>().Color = SKColors.Transparent;
        blocker.AddComponent<Button>().onClick.AddListener(Hide);
        return blocker;
    }

    protected virtual void DestroyBlocker(Node blocker) => blocker.Destroy();

    /// <summary>The list under the control (over it when there is no room below), with a scrolling content.</summary>
    protected virtual Node CreateDropdownList(Node root, out Node content)
    {
        var list = root.AddChild("Dropdown List");
        list.AnchorMin = list.AnchorMax = Vector2.Zero;
        var size = Node.Size;
        var height = Math.Min(MaxListHeight, Options.Count * ItemHeight);
        list.SizeDelta = new Vector2(size.X, height);
        var r = Node.Rect;
        var bottomLeft = Node.LocalToRoot(new Vector2(r.X, r.Y));
        var topLeft = Node.LocalToRoot(new Vector2(r.X, r.YMax));
        // Below when it fits, else above.
        var opensUp = bottomLeft.Y - height < 0;
        list.Pivot = opensUp ? Vector2.Zero : new Vector2(0, 1);
        list.AnchoredPosition = opensUp ? topLeft : bottomLeft;
        list.AddComponent<Image>().Color = ListColor;
        list.AddComponent<RectMask>();
        list.AddComponent<CanvasGroup>();
        content = list.AddChild("Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, Options.Count * ItemHeight);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Content = content;
        return list;
    }

    protected virtual void DestroyDropdownList(Node list) => list.Destroy();

    /// <summary>One row: a toggle with the option's picture and text, placed from the top.</summary>
    protected virtual DropdownItem CreateItem(Node content, int index, OptionData option)
    {
        var row = content.AddChild("Item");
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(0, ItemHeight);
        row.AnchoredPosition = new Vector2(0, -index * ItemHeight);
        var background = row.AddComponent<Image>();
        background.Color = SKColors.Transparent;
        var check = row.AddChild("Checked").Stretch().AddComponent<Image>();
        check.Color = CheckedColor;
        check.RaycastTarget = false;
        var item = row.AddComponent<DropdownItem>();
        if (option.Image is not null)
        {
            var icon = row.AddChild("Icon");
            icon.AnchorMin = icon.AnchorMax = new Vector2(0, 0.5f);
            icon.SizeDelta = new Vector2(ItemHeight * 0.7f, ItemHeight * 0.7f);
            icon.AnchoredPosition = new Vector2(ItemHeight * 0.5f, 0);
            item.Image = icon.AddComponent<Image>();
            item.Image.Picture = option.Image;
            item.Image.PreserveAspect = true;
        }
        var label = row.AddChild("Text").Stretch(option.Image is null ? 20 : ItemHeight + 10, 0, 20, 0).AddComponent<Label>();
        label.Text = option.Text ?? "";
        label.FontSize = FontSize;
        label.Color = TextColor;
        label.HAlign = Text.HAlign.Left;
        item.Text = label;
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        item.Toggle = toggle;
        return item;
    }
}
