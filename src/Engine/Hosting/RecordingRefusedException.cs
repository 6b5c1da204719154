namespace SoapWorkshop.Engine.Hosting;

/// <summary>A recording that cannot be replayed; the message is one line, fit to show the user as it stands.</summary>
public sealed class RecordingRefusedException(string message) : Exception(message);
