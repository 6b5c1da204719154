namespace SoapWorkshop.Game;

/// <summary>Which one-item machine a machine builder makes.</summary>
public enum MachineLook
{
    Grinder,
    Mold,
    Flask,
}
