namespace SoapWorkshop.Engine;

/// <summary>A class-wide event or callback list, as the engine clears it and drops a destroyed owner's handlers.</summary>
internal interface IClassWideList
{
    void Clear();

    void Drop(Behaviour owner);
}
