namespace SoapWorkshop.Desktop;

/// <summary>What a window run did: frames drawn and real seconds taken.</summary>
public readonly record struct DesktopRun(int Frames, double Seconds);
