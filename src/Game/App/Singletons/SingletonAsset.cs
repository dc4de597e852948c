namespace Quabble.Shell;

/// <summary>A table at the root of the assets, named after its type and loaded on first use.</summary>
public abstract class SingletonAsset<T> where T : SingletonAsset<T>
{
    private static T? instance;

    public static T? gInstance
    {
        get
        {
            if (instance is null)
            {
                instance = Resources.Table<T>(typeof(T).Name);
                instance?.OnInitialize();
            }

            return instance;
        }
    }

    protected virtual void OnInitialize() { }
}
