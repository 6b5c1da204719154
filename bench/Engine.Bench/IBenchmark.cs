namespace SoapWorkshop.Engine.Bench;

/// <summary>A named benchmark; <see cref="Program"/> finds every implementation and runs those asked for.</summary>
internal interface IBenchmark
{
    string Name { get; }

    void Run();
}
