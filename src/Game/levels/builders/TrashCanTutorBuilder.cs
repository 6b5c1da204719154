using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The trash-can hint: the bin's zone and the arrow that points at it.</summary>
public static class TrashCanTutorBuilder
{
    public static TrashCanTutor Build(TutorArrow arrow, ThrowAwayItemsPoint bin) => Template.Build(() =>
    {
        var tutor = new SceneObject("TrashCanTutor").AddComponent<TrashCanTutor>();
        tutor.tutorArrow = arrow;
        tutor.interactZone = bin.SceneObject.GetComponentInChildren<InteractZone>(includeInactive: true)!;
        return tutor;
    });
}
