namespace SoapWorkshop.Engine;

/// <summary>The first analytics service: progression events with a status and one name.</summary>
public interface IProgressionAnalytics
{
    void Initialize();

    void ProgressionEvent(ProgressionStatus status, string progression);
}
