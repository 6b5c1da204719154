using System.Globalization;
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The carried counts down the left of the HUD: one row per kind shown, in the order kinds first appeared,
/// each <see cref="dY"/> below the last; a row that empties goes and the rows below close the gap. A row's
/// state is its text (the count) and whether it is active.
/// </summary>
public sealed class InventoryUI : Behaviour
{
    /// <summary>Level data.</summary>
    public UiRect background = null!;
    /// <summary>Level data.</summary>
    public List<InventoryIconText> inventoryIconTexts = [];
    public float dY = -100;
    private int activeIcons;

    public int ActiveIcons => activeIcons;

    public void SetItemCount(ItemTypes itemType, int deltaCount)
    {
        var row = GetInventoryIconText(itemType, inventoryIconTexts);
        var rowObject = row.transform.SceneObject;
        if (rowObject.ActiveSelf)
        {
            var count = int.Parse(row.text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture) + deltaCount;
            if (deltaCount < 0 && count <= 0)
            {
                Hide(row);
                return;
            }
            row.text.Text = count.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (deltaCount < 0) return;
        activeIcons++;
        Grow(MathF.Abs(dY));
        rowObject.SetActive(true);
        row.transform.Transform.LocalPosition = new Vector3(0, dY * activeIcons, 0);
        row.text.Text = deltaCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first row counting <paramref name="itemType"/>, or the list's first row when none does.</summary>
    public static InventoryIconText GetInventoryIconText(ItemTypes itemType, List<InventoryIconText> rows)
    {
        foreach (var row in rows)
            if (row.ItemType == itemType) return row;
        return rows[0];
    }

    private void Hide(InventoryIconText row)
    {
        var y = row.transform.Transform.LocalPosition.Y;
        foreach (var other in inventoryIconTexts)
        {
            if (other == row || !other.transform.SceneObject.ActiveSelf) continue;
            var t = other.transform.Transform;
            if (t.LocalPosition.Y < y) t.LocalPosition = new Vector3(0, t.LocalPosition.Y - dY, 0);
        }
        activeIcons--;
        Grow(-MathF.Abs(dY));
        row.transform.SceneObject.SetActive(false);
    }

    private void Grow(float height) => background.SizeDelta += new Vector2(0, height);
}
