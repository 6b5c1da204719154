using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// After the main tutorial, shows the player the bin the first time an item that no buyer wants is picked up.
/// Using the item elsewhere puts the hint back to waiting; standing at the bin while it points there ends it for good.
/// </summary>
public sealed class TrashCanTutor : Behaviour
{
    /// <summary>Level data.</summary>
    internal TutorArrow tutorArrow = null!;
    internal InteractZone interactZone = null!;

    protected override void AtCreation()
    {
        if (SaveSystem.Instance.Data.hadTutorialForTrashCan)
        {
            Enabled = false;
            return;
        }
        PlayerInventory.OnItemPickUp.AddListener(CheckForTutor);
    }

    private void CheckForTutor(ItemToCarry pickedUpItem)
    {
        if (!SaveSystem.Instance.Data.isTutorialCompleted || !ItemKinds.Of(pickedUpItem.itemType).HasColour
            || pickedUpItem.ItemColor == SellingPoint.lastSetRequestColor.Value) return;
        tutorArrow.SceneObject.SetActive(true);
        tutorArrow.target = interactZone.Transform;
        PlayerInventory.OnItemPickUp.RemoveListener(CheckForTutor);
        PlayerInventory.OnItemPutDown.AddListener(RedoTutor);
        interactZone.OnInteract.AddListener(CompleteTutor);
    }

    private void RedoTutor(ItemToCarry? pickedUpItem)
    {
        tutorArrow.SceneObject.SetActive(false);
        PlayerInventory.OnItemPickUp.AddListener(CheckForTutor);
        PlayerInventory.OnItemPutDown.RemoveListener(RedoTutor);
        interactZone.OnInteract.RemoveListener(CompleteTutor);
    }

    private void CompleteTutor()
    {
        SaveSystem.Instance.Data.hadTutorialForTrashCan = true;
        SaveSystem.Instance.SaveInPlay();
        tutorArrow.SceneObject.SetActive(false);
        PlayerInventory.OnItemPickUp.RemoveListener(CheckForTutor);
        PlayerInventory.OnItemPutDown.RemoveListener(RedoTutor);
        interactZone.OnInteract.RemoveListener(CompleteTutor);
    }
}
