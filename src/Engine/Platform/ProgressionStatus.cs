/*
 * Tells IProgressionAnalytics.ProgressionEvent whether the named progression is beginning or
 * finished.
 */
namespace SoapWorkshop.Engine;

public enum ProgressionStatus
{
    Start,
    Complete,
}
