using System.Reflection;
using System.Runtime.CompilerServices;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class ClassWideResetTests : GameTest
{
    [Fact]
    public void An_engine_reset_after_a_workshop_run_puts_every_class_wide_field_of_the_game_back()
    {
        GameBoot.Start();
        TouchInput.Source = new WalkSquareTouches();
        Frames(900);
        Assert.NotEmpty(Unclear()); // the run did leave class-wide state behind

        EngineLoop.Reset(Clock, DataFolder);

        Assert.Empty(Unclear());
    }

    /// <summary>
    /// Every static field of the game's types that a reset should have cleared but did not: a plain mutable one
    /// away from its type's default, or a class-wide member that is not reset. Fixed readonly data is left alone.
    /// </summary>
    private static List<string> Unclear()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var unclear = new List<string>();
        foreach (var type in typeof(GameBoot).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (var field in type.GetFields(statics))
            {
                if (field.IsLiteral) continue;
                var value = field.GetValue(null);
                var clear = field.IsInitOnly
                    ? value is not IClassWide member || member.IsReset
                    : Equals(value, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
                if (!clear) unclear.Add($"{type.Name}.{field.Name} = {value}");
            }
        }
        return unclear;
    }
}
