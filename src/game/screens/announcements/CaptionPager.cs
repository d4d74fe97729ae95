using System.Numerics;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Shows a one-line caption too long for its lane a part at a time, each part made of whole words that fit, in a
/// slow rise and fade, like the boards of a theatre's marquee. A caption that fits stays still. The parts are made
/// again when the text or the lane's width changes, so the words are never cut on any window shape.
/// </summary>
public sealed class CaptionPager : Component
{
    /// <summary>How long a part stays, its rise and fade included.</summary>
    public float hold = 3.6f;

    public float fade = 0.35f;

    public float rise = 10;

    private Label? m_label;
    private string m_source = "";
    private float m_width = -1;
    private readonly List<string> m_pages = [];
    private double m_elapsed;
    private int m_shown = -1;

    /// <summary>The parts the caption is shown in, in order.</summary>
    public IReadOnlyList<string> Pages => m_pages;

    /// <summary>The caption as set; the label shows only its current part.</summary>
    public string Text
    {
        get => m_source;
        set
        {
            if (value == m_source) return;
            m_source = value;
            m_width = -1;
        }
    }

    protected override void Awake() => m_label = Node.GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (m_label is null) return;
        var width = Node.Size.X;
        if (MathF.Abs(width - m_width) > 0.5f) Paginate(width);
        if (m_pages.Count <= 1)
        {
            Show(0, 1, 0);
            return;
        }
        m_elapsed += App.Time.DeltaTime;
        var page = (int)(m_elapsed / hold) % m_pages.Count;
        var t = (float)(m_elapsed % hold);
        // In from below, still, then out upwards.
        var alpha = Math.Clamp(Math.Min(t, hold - t) / fade, 0, 1);
        var y = t < fade ? -rise * (1 - alpha) : t > hold - fade ? rise * (1 - alpha) : 0;
        Show(page, alpha, y);
    }

    private void Show(int page, float alpha, float y)
    {
        if (m_label is null) return;
        if (page != m_shown)
        {
            m_shown = page;
            m_label.Text = m_pages.Count > 0 ? m_pages[page] : "";
        }
        if (m_label.Alpha != alpha) m_label.Alpha = alpha;
        var at = new Vector2(Node.AnchoredPosition.X, m_baseY + y);
        if (Node.AnchoredPosition != at) Node.AnchoredPosition = at;
    }

    private float m_baseY;

    protected override void OnEnable() => m_baseY = Node.AnchoredPosition.Y;

    private void Paginate(float width)
    {
        m_width = width;
        m_pages.Clear();
        m_shown = -1;
        m_elapsed = 0;
        if (m_label is null || m_source.Length == 0 || width <= 0) return;
        var words = m_source.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var pages = Fill(words, width);
        // As few parts as the lane allows, but even ones: the narrowest lane that needs no more parts, so that the
        // last part is not a lone word.
        if (pages.Count > 1)
        {
            float low = 0, high = width;
            for (var i = 0; i < 10; i++)
            {
                var mid = (low + high) / 2;
                if (Fill(words, mid).Count <= pages.Count) high = mid;
                else low = mid;
            }
            pages = Fill(words, high);
        }
        m_pages.AddRange(pages);
    }

    /// <summary>Whole words, as many on each part as the width holds (a word wider than it stands alone).</summary>
    private List<string> Fill(string[] words, float width)
    {
        var pages = new List<string>();
        var line = "";
        foreach (var word in words)
        {
            var next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(next) > width)
            {
                pages.Add(line);
                line = word;
            }
            else
            {
                line = next;
            }
        }
        if (line.Length > 0) pages.Add(line);
        return pages;
    }

    private float Measure(string text) => TextLayout.Build(new TextSettings(text, m_label!.FontSize, m_label.Weight, m_label.Italic,
        float.PositiveInfinity, false, false, m_label.LineSpacing, m_label.CharacterSpacing)).Width;
}
