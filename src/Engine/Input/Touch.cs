using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>One touch as read this frame: position in pixels from the bottom-left corner of the screen, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
