namespace SoapWorkshop.Game;

/// <summary>Which of a character's detail levels a part's mesh is made for (<see cref="CharacterLod"/>).</summary>
public enum CharacterDetail
{
    Full,
    Light,
    Far,
}
