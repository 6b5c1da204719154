using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The find-or-create accessor and the duplicate test that the long-lived services share.</summary>
internal static class SingleInstance
{
    /// <summary>
    /// The registered instance if it is alive, else the first active one in the loaded scenes, else a new one on
    /// a new object named after the class. A new instance's creation code has run when this returns, also when
    /// it is asked for while a scene or template is being built.
    /// </summary>
    public static T Get<T>(ClassWide<T?> instance) where T : Behaviour, new()
    {
        if (instance.Value is { IsDestroyed: false } registered) return registered;
        if (SceneManager.FindFirst<T>() is { } found) return instance.Value = found;
        return instance.Value = new SceneObject(typeof(T).Name).AddComponentNow<T>();
    }

    /// <summary>
    /// The creation-time test: a copy that finds another live instance registered destroys its object and
    /// returns false; otherwise it runs <paramref name="beforeRegistering"/>, registers itself and is kept across
    /// scene loads.
    /// </summary>
    public static bool Claim<T>(T self, ClassWide<T?> instance, Action<T>? beforeRegistering = null) where T : Behaviour
    {
        if (instance.Value is { IsDestroyed: false } other && other != self)
        {
            self.SceneObject.Destroy();
            return false;
        }
        beforeRegistering?.Invoke(self);
        instance.Value = self;
        self.SceneObject.KeepAcrossSceneLoads();
        return true;
    }
}
