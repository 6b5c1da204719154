/*
 * Drives the tutorial from sale to sale: a set-up method stocks the sources, sets the buyer's
 * request and leaves one phase-end listener on SellingPoint.OnItemSold, and the next sale runs
 * that listener, which moves currentPhase on and calls the next set-up. Phases 3 to 5, 6 to 7 and
 * 8 to 10 are groups that keep a single listener for several sales, while the others swap theirs
 * at each sale. StartTutorFromSave enters the same set-ups after a restart, so a set-up can't
 * count on the earlier ones having run. Two phase-end listeners registered at once would advance
 * the tutorial twice for one sale.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The set-up of each phase and the listeners that end them, one sale each.</summary>
public sealed partial class Tutorial
{
    // The grouped phases: the colour asked for and the decoy beside it, by the phase's place in its group.
    private static readonly ItemColors[] liquidSoapRequests = [ItemColors.Lime, ItemColors.Blue];
    private static readonly ItemColors[] liquidSoapDecoys = [ItemColors.Purple, ItemColors.Yellow];
    private static readonly ItemColors[] blendOnlyRequests = [ItemColors.Lime, ItemColors.Red];
    private static readonly ItemColors[] blendOnlyDecoys = [ItemColors.Purple, ItemColors.Yellow];
    /// <summary>
    /// Entry i of the requests pairs with entry i of the decoys, and FillPair bounds its index by
    /// the requests alone, so both arrays of a group need the same length.
    /// </summary>
    private static readonly ItemColors[] blendWithWaterRequests = [ItemColors.Yellow, ItemColors.Purple, ItemColors.Lime];
    private static readonly ItemColors[] blendWithWaterDecoys = [ItemColors.Red, ItemColors.Blue, ItemColors.Yellow];

    /// <summary>Prepares phase 2.</summary>
    private void PhaseOne()
    {
        buyer.SetRequest(ItemTypes.Soap, ItemColors.Purple);
        liquidSoapPickUp.SetActive(true);
        liquidSoapPickUp.SpawnItem(ItemColors.Purple);
        PointAt(liquidSoapPickUp.InteractZone);
        liquidSoapPickUp.InteractZone.OnInteract.AddListener(OnLiquidSoapPickedUp);
        SellingPoint.OnItemSold.AddListener(EndPhaseTwo);
    }

    /// <summary>Prepares phase 3.</summary>
    private void PhaseTwo()
    {
        // The first liquid soap point has to be active already: PhaseOne does that in play,
        // StartTutorFromSave after a restart.
        buyer.SetRequest(ItemTypes.Soap, ItemColors.Yellow);
        secondLiquidSoapPickUp.SceneObject.SetActive(true);
        secondLiquidSoapPickUp.SpawnItem(ItemColors.Yellow);
        liquidSoapPickUp.SpawnItem(ItemColors.Red);
        liquidSoapPickUp.InteractZone.OnInteract.AddListener(OnLiquidSoapPickedUp);
        secondLiquidSoapPickUp.InteractZone.OnInteract.AddListener(OnLiquidSoapPickedUp);
        PointAt(secondLiquidSoapPickUp.InteractZone);
        SellingPoint.OnItemSold.AddListener(EndPhasesThreeToFive);
    }

    /// <summary>
    /// Stocks phases 4 and 5, or hands over to PhaseSix once the count reaches 6. After a restart
    /// it runs straight after PhaseTwo and replaces that method's request and items.
    /// </summary>
    private void PhasesThreeToFive()
    {
        if (currentPhase > 5)
        {
            // Has to go before PhaseSix adds the next group's listener, or the next sale would run
            // both.
            SellingPoint.OnItemSold.RemoveListener(EndPhasesThreeToFive);
            PhaseSix();
            return;
        }
        Hide();
        FillPair(liquidSoapPickUp, secondLiquidSoapPickUp, 4, liquidSoapRequests, liquidSoapDecoys);
        liquidSoapPickUp.InteractZone.OnInteract.AddListener(OnLiquidSoapPickedUp);
        secondLiquidSoapPickUp.InteractZone.OnInteract.AddListener(OnLiquidSoapPickedUp);
    }

    /// <summary>
    /// Runs once on entering the group, also when a restart resumes at phase 7; PhasesSixToSeven
    /// then picks the items by currentPhase.
    /// </summary>
    private void PhaseSix()
    {
        liquidSoapPickUp.ClearPoint();
        secondLiquidSoapPickUp.SceneObject.SetActive(false);
        // The tray itself, not its zone: the zone is off while the tray is still empty.
        arrow.target = secondGrindedFlowerPickUp.Transform;
        grindedFlowerPickUp.SetActive(true);
        secondGrindedFlowerPickUp.SceneObject.SetActive(true);
        grindedFlowerPickUp.InteractZone.OnInteract.AddListener(OnGrindedFlowerPickedUp);
        secondGrindedFlowerPickUp.InteractZone.OnInteract.AddListener(OnGrindedFlowerPickedUp);
        blender.SceneObject.SetActive(true);
        // Holds for phases 6 and 7, while the water point is still off; PhaseEight resets it as it
        // switches the water on.
        blender.IgnoreFirstIngredient = true;
        SellingPoint.OnItemSold.AddListener(EndPhasesSixToSeven);
        PhasesSixToSeven();
        // Comes last because PhasesSixToSeven hides the arrow. The sale that starts phase 7 calls
        // only that method, so the arrow is then hidden.
        Show();
    }

    private void PhasesSixToSeven()
    {
        if (currentPhase > 7)
        {
            SellingPoint.OnItemSold.RemoveListener(EndPhasesSixToSeven);
            PhaseEight();
            return;
        }
        Hide();
        FillPair(grindedFlowerPickUp, secondGrindedFlowerPickUp, 6, blendOnlyRequests, blendOnlyDecoys);
    }

    /// <summary>
    /// Unlike PhaseSix, this can show the arrow first, since PhasesEightToTen doesn't hide it.
    /// </summary>
    private void PhaseEight()
    {
        Show();
        PointAt(waterPickUp.InteractZone);
        waterPickUp.SetActive(true);
        waterPickUp.InteractZone.OnInteract.AddListener(OnWaterPickedUp);
        blender.IgnoreFirstIngredient = false;
        blender.Clear();
        SellingPoint.OnItemSold.AddListener(EndPhasesEightToTen);
        PhasesEightToTen();
    }

    private void PhasesEightToTen()
    {
        if (currentPhase > 10)
        {
            SellingPoint.OnItemSold.RemoveListener(EndPhasesEightToTen);
            PhaseEleven();
            return;
        }
        FillPair(grindedFlowerPickUp, secondGrindedFlowerPickUp, 8, blendWithWaterRequests, blendWithWaterDecoys);
    }

    private void PhaseEleven()
    {
        Show();
        PointAt(flowerPickUp.InteractZone);
        flowerGrinder.SceneObject.SetActive(true);
        secondGrindedFlowerPickUp.SceneObject.SetActive(false);
        // Clears the later points of the chain, then stocks only the two flower points: the
        // requested purple and a lime decoy.
        grindedFlowerPickUp.ClearPoint();
        liquidSoapPickUp.ClearPoint();
        soapPickUp.ClearPoint();
        flowerPickUp.InteractZone.OnInteract.AddListener(OnFlowerPickUp);
        secondFlowerPickUp.InteractZone.OnInteract.AddListener(OnFlowerPickUp);
        flowerPickUp.SetActive(true);
        secondFlowerPickUp.SetActive(true);
        buyer.SetRequest(ItemTypes.Soap, ItemColors.Purple);
        flowerPickUp.ClearPoint();
        flowerPickUp.SpawnItem(ItemColors.Purple);
        secondFlowerPickUp.ClearPoint();
        secondFlowerPickUp.SpawnItem(ItemColors.Lime);
        SellingPoint.OnItemSold.AddListener(EndTutorial);
    }

    /// <summary>Asks for the group's colour of this phase and puts it in one of the two sources at random, the decoy in the other.</summary>
    private void FillPair(PickUpItemsPoint first, PickUpItemsPoint second, int groupBase, ItemColors[] requests, ItemColors[] decoys)
    {
        // In phase 9 with a base of 8, i is 1: purple is requested and blue is the decoy. The
        // clamp keeps a phase outside the group on its first or last entry.
        var i = Math.Clamp(currentPhase - groupBase, 0, requests.Length - 1);
        var request = requests[i];
        var decoy = decoys[i];
        buyer.SetRequest(ItemTypes.Soap, request);
        // One draw settles both points, so exactly one gets the requested colour; two draws could
        // give both the decoy.
        var v = GameRandom.Value();
        first.ClearPoint();
        first.SpawnItem(v > 0.5f ? request : decoy);
        second.ClearPoint();
        second.SpawnItem(v > 0.5f ? decoy : request);
    }

    /// <summary>
    /// Sets the number before the set-up, as the phase-end listeners all do except EndTutorial,
    /// because the grouped set-ups read currentPhase.
    /// </summary>
    private void EndPhaseOne()
    {
        currentPhase = 2;
        SellingPoint.OnItemSold.RemoveListener(EndPhaseOne);
        PhaseOne();
    }

    private void EndPhaseTwo()
    {
        currentPhase = 3;
        SellingPoint.OnItemSold.RemoveListener(EndPhaseTwo);
        PhaseTwo();
    }

    /// <summary>
    /// Stays registered for the sales of phases 3, 4 and 5, hence the increment: 3 becomes 4, 4
    /// becomes 5, and 5 becomes 6, at which PhasesThreeToFive removes it.
    /// </summary>
    private void EndPhasesThreeToFive()
    {
        currentPhase++;
        PhasesThreeToFive();
    }

    private void EndPhasesSixToSeven()
    {
        currentPhase++;
        PhasesSixToSeven();
    }

    private void EndPhasesEightToTen()
    {
        currentPhase++;
        PhasesEightToTen();
    }

    /// <summary>
    /// Leaves currentPhase at 11; the completed flag is what makes AtCreation switch the tutorial
    /// off at the next start. It also turns the customer requests back on, which StartTutorFromSave
    /// had disabled.
    /// </summary>
    private void EndTutorial()
    {
        SellingPoint.OnItemSold.RemoveListener(EndTutorial);
        // Without this, each later sale would go on saving the tutorial phase.
        SellingPoint.OnItemSold.RemoveListener(OnPhaseFinished);
        SaveSystem.Instance.Data.isTutorialCompleted = true;
        SaveSystem.Instance.SaveInPlay();
        Hide();
        customerRequestManager.Enabled = true;
        CallLater(nameof(EnableAutoSpawn), 1);
    }

    /// <summary>
    /// Called by name through CallLater, and undoes the AutoSpawn switch-off of StartTutorFromSave,
    /// which left the flower points with just the items the phases placed.
    /// </summary>
    private void EnableAutoSpawn()
    {
        flowerPickUp.AutoSpawn = true;
        secondFlowerPickUp.AutoSpawn = true;
    }
}
