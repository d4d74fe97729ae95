/*
 * Checks where columns, rows, grids and fitted panels put their children. `Child` makes a child of
 * a given size, a layout pass runs either at once through `LayoutRebuilder.ForceRebuild` or within
 * a frame through `Step`, and `Place` reads the result back. Expected numbers are worked out by
 * hand from padding, spacing and sizes, so a change to layout arithmetic shows up as a shifted
 * rectangle.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class LayoutTests
{
    /// <summary>A child's rectangle in its parent's, as left, top (downwards from the parent's top), width, height.</summary>
    private static (float Left, float Top, float W, float H) Place(Node child)
    {
        // Canvas y grows upwards and rectangles are relative to their node's own origin, so the
        // child's top edge is `p.Y + r.YMax`, and its distance below the parent's top is `pr.YMax`
        // less that. Rounding to two decimals lets the tuples be compared exactly.
        var pr = child.Parent!.Rect;
        var p = child.LocalPosition;
        var r = child.Rect;
        return (MathF.Round(p.X + r.X - pr.X, 2), MathF.Round(pr.YMax - (p.Y + r.YMax), 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
    }

    /// <summary>
    /// The size defaults to zero, so any extent seen later came from the layout.
    /// </summary>
    private static Node Child(Node parent, string name, float w = 0, float h = 0)
    {
        var c = parent.AddChild(name);
        c.SizeDelta = new Vector2(w, h);
        return c;
    }

    [Fact]
    public void A_column_pads_spaces_and_shares_spare_room_by_flexibility()
    {
        using var t = new TestApp();
        var group = TestApp.Box(t.Canvas(), "column", 500, 500, 300, 400);
        var column = group.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: the width left is 300 - 10 - 20 = 270, and the
        // height 400 - 30 - 40 = 330.
        column.Padding = new Padding(10, 20, 30, 40);
        column.Spacing = 5;
        // Otherwise the other children would share the spare height too, and c would not get all
        // of it.
        column.ChildForceExpandHeight = false;
        var a = Child(group, "a");
        a.AddComponent<LayoutElement>().PreferredHeight = 50;
        var b = Child(group, "b");
        b.AddComponent<LayoutElement>().PreferredHeight = 100;
        // Neither this child nor the ignored one may take height or add a gap, so just two gaps of
        // 5 count.
        var hidden = Child(group, "hidden");
        hidden.SetActive(false);
        var ignored = Child(group, "ignored", 10, 10);
        ignored.AddComponent<LayoutElement>().IgnoreLayout = true;
        var c = Child(group, "c");
        c.AddComponent<LayoutElement>().FlexibleHeight = 1;
        LayoutRebuilder.ForceRebuild(group);
        Assert.Equal((10f, 30f, 270f, 50f), Place(a));
        Assert.Equal((10f, 85f, 270f, 100f), Place(b));
        // c starts at 30 + 50 + 5 + 100 + 5 = 190 and gets what remains, 330 - 160 = 170.
        Assert.Equal((10f, 190f, 270f, 170f), Place(c));
        Assert.Equal(new Vector2(10, 10), ignored.SizeDelta);
        // c counts for nothing here: flexible height is a claim on spare room, not a preferred
        // size.
        Assert.Equal(50 + 100 + 10 + 70, column.PreferredHeight);
    }

    /// <summary>
    /// The block is 100 + 10 + 60 = 170 wide, so it starts at (500 - 170) / 2 = 165 and b follows
    /// at 275. Heights are centred one by one: (200 - 50) / 2 = 75 and (200 - 80) / 2 = 60.
    /// Reversed, b comes first and a moves to 165 + 60 + 10 = 235.
    /// </summary>
    [Fact]
    public void A_row_that_leaves_sizes_alone_aligns_its_block_of_children()
    {
        using var t = new TestApp();
        var group = TestApp.Box(t.Canvas(), "row", 500, 500, 500, 200);
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        var a = Child(group, "a", 100, 50);
        var b = Child(group, "b", 60, 80);
        t.Step(); // laid out in the frame, without an explicit rebuild
        Assert.Equal((165f, 75f, 100f, 50f), Place(a));
        Assert.Equal((275f, 60f, 60f, 80f), Place(b));
        row.ReverseArrangement = true;
        t.Step();
        Assert.Equal((235f, 75f, 100f, 50f), Place(a));
    }

    /// <summary>
    /// Columns are 110 apart and rows 55. With two columns, cell 4 is in the third row, first
    /// column, so its top is 110, or 0 when filling from the bottom. With three rows filled
    /// downwards, cell 4 is second in the second column: (110, 55).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 0f, 0f, 110f, 0f, 0f, 110f)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 110f, 0f, 0f, 0f, 110f, 110f)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, 0f, 110f, 110f, 110f, 0f, 0f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 0f, 0f, 0f, 55f, 110f, 55f)]
    public void A_grid_fills_cells_from_its_corner_along_its_axis(GridCorner corner, GridAxis axis,
        float x0, float y0, float x1, float y1, float x4, float y4)
    {
        using var t = new TestApp();
        var node = TestApp.Box(t.Canvas(), "grid", 500, 500, 400, 400);
        var grid = node.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        grid.ConstraintCount = axis == GridAxis.Horizontal ? 2 : 3;
        var cells = Enumerable.Range(0, 5).Select(i => Child(node, "c" + i)).ToList();
        LayoutRebuilder.ForceRebuild(node);
        Assert.Equal((x0, y0, 100f, 50f), Place(cells[0]));
        Assert.Equal((x1, y1), (Place(cells[1]).Left, Place(cells[1]).Top));
        Assert.Equal((x4, y4), (Place(cells[4]).Left, Place(cells[4]).Top));
        // 3 × 50 + 2 × 5.
        Assert.Equal(160, grid.PreferredHeight); // three rows either way
    }

    /// <summary>
    /// Wrapping ties height to width: the labels must get their width, 300 - 2 × 12 = 276, before
    /// their heights can be known, and those then set the panel's height in place of the initial
    /// 10.
    /// </summary>
    [Fact]
    public void A_fitted_column_of_wrapping_texts_grows_with_them()
    {
        using var t = new TestApp();
        var canvas = t.Canvas();
        var node = TestApp.Box(canvas, "panel", 500, 500, 300, 10);
        var column = node.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.Padding = new Padding(12);
        column.ChildForceExpandHeight = false;
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var title = Child(node, "title").AddComponent<Label>();
        title.Text = "Titre";
        var body = Child(node, "body").AddComponent<Label>();
        body.Text = "Un texte assez long pour passer sur plusieurs lignes dans ce panneau étroit.";
        t.Step();
        Assert.True(body.Node.Size.Y > title.Node.Size.Y * 2, $"body {body.Node.Size.Y}, title {title.Node.Size.Y}");
        Assert.Equal(276, body.Node.Size.X, 2);
        // Padding above and below, 24, plus the one gap of 8.
        var expected = 24 + 8 + title.Node.Size.Y + body.Node.Size.Y;
        Assert.Equal(expected, node.Size.Y, 2);

        // Shrinking must work as well: both labels now take one line, so the panel is two title
        // heights plus 32.
        body.Text = "Court.";
        t.Step();
        Assert.Equal(title.Node.Size.Y * 2 + 32, node.Size.Y, 1);
        // A row above the panel reads its size from the nested layout.
        var row = TestApp.Box(canvas, "row", 900, 500, 800, 200);
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.ChildForceExpandWidth = false;
        var inner = Child(row, "inner");
        var innerColumn = inner.AddComponent<VerticalLayoutGroup>();
        innerColumn.Padding = new Padding(5);
        innerColumn.ChildForceExpandWidth = false; // else the column asks for all the spare room
        var word = Child(inner, "word").AddComponent<Label>();
        word.Text = "Mot";
        t.Step();
        // The word's own width plus a padding of 5 on each side.
        Assert.Equal(word.PreferredWidth + 10, inner.Size.X, 2);
    }
}
