namespace SoapWorkshop.Engine;

/// <summary>A class-wide member that an engine reset clears; tests read whether it is clear.</summary>
public interface IClassWide
{
    bool IsReset { get; }
}
