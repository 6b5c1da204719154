/*
 * Creates the tutorial on its own scene object and hands it the stations, arrow and request
 * manager it works with. Everything in the data is a reference to something already built, so this
 * runs after the builders of all of them. Nothing is created or altered here besides the tutorial
 * itself.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The soap workshop's tutorial and the stations it drives. Build it after the arrow.</summary>
public static class TutorialBuilder
{
    /// <summary>The tutorial's level data: every station it switches, fills or points at.</summary>
    public sealed record Data
    {
        /// <summary>
        /// Each member is required, so an initializer that leaves one out does not compile. The
        /// check covers only presence: the pick-up points share one type, and two of them swapped
        /// would still compile.
        /// </summary>
        public required PickUpItemsPoint SoapPickUp { get; init; }
        public required PickUpItemsPoint LiquidSoapPickUp { get; init; }
        public required PickUpItemsPoint SecondLiquidSoapPickUp { get; init; }
        public required PickUpItemsPoint GrindedFlowerPickUp { get; init; }
        public required PickUpItemsPoint SecondGrindedFlowerPickUp { get; init; }
        public required PickUpItemsPoint WaterPickUp { get; init; }
        public required PickUpItemsPoint FlowerPickUp { get; init; }
        public required PickUpItemsPoint SecondFlowerPickUp { get; init; }
        public required ItemTransformer SoapMold { get; init; }
        public required ItemTransformer FlowerGrinder { get; init; }
        public required TwoIngredientTransformer Blender { get; init; }
        public required SellingPoint Buyer { get; init; }
        public required TutorArrow Arrow { get; init; }
        public required CustomerRequestManager CustomerRequestManager { get; init; }
    }

    public static Tutorial Build(Data data) => Template.Build(() =>
    {
        // The component is added before its fields are filled, so code that runs during
        // AddComponent can't yet see the stations.
        var tutorial = new SceneObject("Tutorial").AddComponent<Tutorial>();
        tutorial.soapPickUp = data.SoapPickUp;
        tutorial.liquidSoapPickUp = data.LiquidSoapPickUp;
        tutorial.secondLiquidSoapPickUp = data.SecondLiquidSoapPickUp;
        tutorial.grindedFlowerPickUp = data.GrindedFlowerPickUp;
        tutorial.secondGrindedFlowerPickUp = data.SecondGrindedFlowerPickUp;
        tutorial.waterPickUp = data.WaterPickUp;
        tutorial.flowerPickUp = data.FlowerPickUp;
        tutorial.secondFlowerPickUp = data.SecondFlowerPickUp;
        tutorial.soapMold = data.SoapMold;
        tutorial.flowerGrinder = data.FlowerGrinder;
        tutorial.blender = data.Blender;
        tutorial.buyer = data.Buyer;
        tutorial.arrow = data.Arrow;
        tutorial.customerRequestManager = data.CustomerRequestManager;
        return tutorial;
    });
}
