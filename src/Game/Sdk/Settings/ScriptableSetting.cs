namespace Vexa;

/// <summary>Base of a settings asset: the table named after its type, loaded once.</summary>
public abstract class ScriptableSetting<T> where T : ScriptableSetting<T>
{
    private static T? instance;

    public static T? Instance
    {
        get
        {
            if (!IsExist)
                Log.Info($"Failed to get instance of {typeof(T).Name}");
            return instance;
        }
    }

    public static bool IsExist => (instance ??= Resources.Table<T>(typeof(T).Name)) != null;
}
