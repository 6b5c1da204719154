/*
 * Selects whether GetRadomListFromValues may return the same value more than once.
 */
namespace SoapWorkshop.Game;

public enum RandomListMode
{
    nonRepeatable = 0,
    repeatable = 1,
}
