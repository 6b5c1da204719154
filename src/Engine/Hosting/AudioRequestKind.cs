namespace SoapWorkshop.Engine.Hosting;

public enum AudioRequestKind
{
    /// <summary>Start the source's clip from the beginning, replacing what the source was playing.</summary>
    Play,
    Stop,
    /// <summary>Play a clip once over whatever the source plays; stopping the source does not end it.</summary>
    OneShot,
}
