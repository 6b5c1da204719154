/*
 * Leads the player from one station to the next with handlers that each run once per registration.
 * The phase set-ups register the first handler of a chain, and each handler then registers its
 * successor, so the longest path runs from grinded flower through blender, liquid soap and mold to
 * the buyer. The water and flower paths are shorter and end by hiding the arrow.
 */
namespace SoapWorkshop.Game;

/// <summary>The arrow's way along the chain: each step takes itself off its event, moves the arrow and waits for the next.</summary>
public sealed partial class Tutorial
{
    private void OnSoapPickedUp()
    {
        soapPickUp.InteractZone.OnInteract.RemoveListener(OnSoapPickedUp);
        PointAt(buyer.InteractZone);
    }

    private void OnLiquidSoapPickedUp()
    {
        // Either tray may have been used, so the handler comes off both; otherwise the other tray
        // could restart this step later.
        liquidSoapPickUp.InteractZone.OnInteract.RemoveListener(OnLiquidSoapPickedUp);
        secondLiquidSoapPickUp.InteractZone.OnInteract.RemoveListener(OnLiquidSoapPickedUp);
        PointAt(soapMold.InteractZone);
        soapMold.OnTransformationStarted.AddListener(OnLiquidSoapPutDown);
    }

    private void OnLiquidSoapPutDown()
    {
        soapMold.OnTransformationStarted.RemoveListener(OnLiquidSoapPutDown);
        PointAt(soapPickUp.InteractZone);
        soapPickUp.InteractZone.OnInteract.AddListener(OnSoapPickedUp);
    }

    private void OnGrindedFlowerPickedUp()
    {
        grindedFlowerPickUp.InteractZone.OnInteract.RemoveListener(OnGrindedFlowerPickedUp);
        secondGrindedFlowerPickUp.InteractZone.OnInteract.RemoveListener(OnGrindedFlowerPickedUp);
        PointAt(blender.InteractZone);
        blender.OnSecondIngredientPutDown.AddListener(OnGrindedFlowerPutDown);
    }

    private void OnGrindedFlowerPutDown()
    {
        blender.OnSecondIngredientPutDown.RemoveListener(OnGrindedFlowerPutDown);
        // The blender raises this event before the powder has moved in, so the arrow points at the
        // tray ahead of the soap's arrival.
        PointAt(liquidSoapPickUp.InteractZone);
        liquidSoapPickUp.InteractZone.OnInteract.AddListener(OnLiquidSoapPickedUp);
    }

    private void OnWaterPickedUp()
    {
        waterPickUp.InteractZone.OnInteract.RemoveListener(OnWaterPickedUp);
        PointAt(blender.InteractZone);
        // Raised only when a glass is really put in; the ignored-water path in the blender returns
        // before this event.
        blender.OnFirstIngredientPutDown.AddListener(OnWaterPutDown);
    }

    private void OnWaterPutDown()
    {
        Hide();
        blender.OnFirstIngredientPutDown.RemoveListener(OnWaterPutDown);
    }

    private void OnFlowerPickUp()
    {
        flowerPickUp.InteractZone.OnInteract.RemoveListener(OnFlowerPickUp);
        secondFlowerPickUp.InteractZone.OnInteract.RemoveListener(OnFlowerPickUp);
        PointAt(flowerGrinder.InteractZone);
        flowerGrinder.OnTransformationStarted.AddListener(OnFlowerPutDown);
    }

    private void OnFlowerPutDown()
    {
        flowerGrinder.OnTransformationStarted.RemoveListener(OnFlowerPutDown);
        Hide();
    }
}
