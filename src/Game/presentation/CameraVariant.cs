using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>One of the level's virtual cameras with its kind.</summary>
public sealed record CameraVariant(CameraTypes type, VirtualCamera virtualCamera);
