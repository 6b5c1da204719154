using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Leads a new player through the first eleven sales: it switches the workshop off, brings its stations back one
/// at a time, places the exact items each phase needs, sets the buyer's request and moves the arrow along the
/// chain. Each sale ends one phase; the phase is saved so a restart resumes it.
/// </summary>
public sealed partial class Tutorial : Behaviour
{
    internal const int LastPhase = 11;

    /// <summary>Nothing reads or changes it: the analytics service counts the sell cycles itself.</summary>
    public static readonly ClassWide<int> CurrentSellingCycle = new(1);

    /// <summary>Level data.</summary>
    internal PickUpItemsPoint soapPickUp = null!;
    internal PickUpItemsPoint liquidSoapPickUp = null!;
    internal PickUpItemsPoint secondLiquidSoapPickUp = null!;
    internal PickUpItemsPoint grindedFlowerPickUp = null!;
    internal PickUpItemsPoint secondGrindedFlowerPickUp = null!;
    internal PickUpItemsPoint waterPickUp = null!;
    internal PickUpItemsPoint flowerPickUp = null!;
    internal PickUpItemsPoint secondFlowerPickUp = null!;
    internal ItemTransformer soapMold = null!;
    internal ItemTransformer flowerGrinder = null!;
    internal TwoIngredientTransformer blender = null!;
    internal SellingPoint buyer = null!;
    internal TutorArrow arrow = null!;
    internal CustomerRequestManager customerRequestManager = null!;
    internal int currentPhase = 1;

    public int CurrentPhase => currentPhase;

    protected override void AtCreation()
    {
        var data = SaveSystem.Instance.Data;
        currentPhase = data.tutorialPhase;
        if (data.isTutorialCompleted)
        {
            SceneObject.SetActive(false);
            return;
        }
        StartTutorFromSave();
        // Behind the first phase-end listener: the first sale saves the phase it starts, later ones the phase they end.
        SellingPoint.OnItemSold.AddListener(OnPhaseFinished);
    }

    private void StartTutorFromSave()
    {
        flowerPickUp.SetActive(false);
        waterPickUp.SetActive(false);
        grindedFlowerPickUp.SetActive(false);
        liquidSoapPickUp.SetActive(false);
        blender.SceneObject.SetActive(false);
        flowerGrinder.SceneObject.SetActive(false);
        flowerPickUp.AutoSpawn = false;
        secondFlowerPickUp.AutoSpawn = false;
        customerRequestManager.Enabled = false;

        switch (currentPhase)
        {
            // Phases 2 and 3 show the arrow as a fresh game does, where phase 1 showed it and it stayed.
            case 3:
                liquidSoapPickUp.SetActive(true);
                PhaseTwo();
                Show();
                break;
            case 2:
                PhaseOne();
                Show();
                break;
            case 1:
                Show();
                PointAt(soapPickUp.InteractZone);
                soapPickUp.InteractZone.OnInteract.AddListener(OnSoapPickedUp);
                soapPickUp.SpawnItem(ItemColors.Red);
                SellingPoint.OnItemSold.AddListener(EndPhaseOne);
                break;
            case <= 5:
                liquidSoapPickUp.SetActive(true);
                PhaseTwo();
                PhasesThreeToFive();
                break;
            case <= 7:
                RestoreBlenderLine();
                PhaseSix();
                break;
            case <= 10:
                RestoreBlenderLine();
                waterPickUp.SetActive(true);
                PhaseEight();
                break;
            default:
                liquidSoapPickUp.SetActive(true);
                blender.SceneObject.SetActive(true);
                grindedFlowerPickUp.SetActive(true);
                waterPickUp.SetActive(true);
                PhaseEleven();
                break;
        }
    }

    private void RestoreBlenderLine()
    {
        liquidSoapPickUp.SetActive(true);
        blender.SceneObject.SetActive(true);
        grindedFlowerPickUp.SetActive(true);
        secondGrindedFlowerPickUp.SceneObject.SetActive(true);
    }

    private void OnPhaseFinished()
    {
        SaveSystem.Instance.Data.tutorialPhase = currentPhase;
        SaveSystem.Instance.SaveInPlay();
    }

    private void Show() => arrow.SceneObject.SetActive(true);

    private void Hide() => arrow.SceneObject.SetActive(false);

    private void PointAt(InteractZone zone) => arrow.target = zone.Transform;
}
