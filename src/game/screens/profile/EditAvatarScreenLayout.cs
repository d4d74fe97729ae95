/*
 * Builds the picker's dialog: a grid of avatar slots, a pager and a save button. The slots made
 * here become the items list, whose length LoadPage uses as its page size, so 6 columns by 2 rows
 * make pages of 12.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class EditAvatarScreen
{
    public const int Columns = 6;
    public const int Rows = 2;

    protected override void BuildLayout()
    {
        priority = FormKit.OnTopPriority;
        var body = FormKit.Dialog(this, "Choisissez votre avatar", 1240, 820, CALLBACK_BUTTON_CloseScreen);
        const float cell = 160;
        for (var r = 0; r < Rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                // Centres the row on 0 with a step of 174: column 0 falls at -2.5 * 174 = -435 and
                // column 5 at 435. The two rows fall at 10 and 192.
                var x = (c - (Columns - 1) / 2f) * (cell + 14);
                var slot = FormKit.At(body, "Slot" + (r * Columns + c), x, 10 + r * (cell + 22), cell, cell);
                var holder = slot.AddChild("Item").Stretch();
                var picture = FormKit.Avatar(holder, "Avatar", 0, 0, cell - 16);
                picture.Node.Parent!.AnchoredPosition = new System.Numerics.Vector2(0, -8);
                var border = Kit.Fill(holder, "Selected", -6, -6, -6, -6);
                Kit.Picture(border, "ui/avatar_selected");
                // Draws nothing but takes raycasts, so the whole slot can be pressed.
                var hit = Kit.Block(holder, SkiaSharp.SKColors.Transparent, raycast: true);
                var item = holder.Add(new EditAvatarItem { pictureLoader = picture, selectedBorder = border });
                // The item is declared inside the loop, so each listener keeps its own slot.
                holder.Add(new Button { TargetGraphic = hit, PressScale = 0.94f }).onClick.AddListener(() => CALLBACK_BUTTON_Item(item));
                border.SetActive(false);
                // Added row by row, the order in which LoadPage hands out the avatars.
                items.Add(item);
            }
        var pager = FormKit.At(body, "Pager", 0, 390, 520, 84);
        Kit.Picture(pager, "ui/counter", preserveAspect: false);
        paginationLabel = Kit.Text(Kit.Fill(pager, "Pagination", 100, 8, 100, 8), "1/1", 34, FontWeight.Black, Theme.Ivory);
        paginationLabel.AutoSize = false;
        var prev = Kit.IconButton(pager, "Previous", "arrow_left", CALLBACK_BUTTON_Previous, 84);
        prev.Node.AnchorMin = prev.Node.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
        prev.Node.AnchoredPosition = new System.Numerics.Vector2(42, 0);
        previousPage = prev.Node;
        var next = Kit.IconButton(pager, "Next", "arrow_right", CALLBACK_BUTTON_Next, 84);
        next.Node.AnchorMin = next.Node.AnchorMax = new System.Numerics.Vector2(1, 0.5f);
        next.Node.AnchoredPosition = new System.Numerics.Vector2(-42, 0);
        nextPage = next.Node;
        FormKit.ButtonAt(body, "Save", "Valider", CALLBACK_BUTTON_Save, ButtonStyle.Primary, 0, 500, 380, 104, 38);
    }
}
