/*
 * Saves and restores a transform's pose, reparents or empties objects, makes objects that outlive
 * scene loads, and switches scenes. Copy takes the snapshot that RestoreLocal reads back, of which
 * only the local half is used. ReloadScene passes the active scene's name to OpenScene, so both go
 * through one load call.
 */
using System.Numerics;

public static partial class GameUtil
{
    public static TransformData Copy(this Transform transform) => new(
        transform.position, transform.rotation, transform.localPosition, transform.localRotation, transform.localScale);

    /// <summary>Only the local pose is put back, so a moved parent carries the object with it.</summary>
    public static void RestoreLocal(this Transform transform, TransformData data)
    {
        transform.localPosition = data.localPosition;
        transform.localRotation = data.localRotation;
        transform.localScale = data.localScale;
    }

    public static void SetAsChild(this SceneObject go, Transform tf)
    {
        // The parent is set first, so that the local pose written next is measured from tf.
        go.transform.SetParent(tf);
        go.transform.localPosition = Vector3.Zero;
        go.transform.localEulerAngles = Vector3.Zero;
        go.transform.localScale = Vector3.One;
    }

    public static void DestroyAllChildren(this Transform parentTF)
    {
        // Counting down keeps the remaining indexes valid even if a child leaves the list at once:
        // three children go 2, 1, 0.
        for (int i = parentTF.childCount - 1; i >= 0; i--) Objects.Destroy(parentTF.GetChild(i).sceneObject);
    }

    public static SceneObject NewSingleton(string _name)
    {
        var go = new SceneObject(_name);
        Objects.DontDestroyOnLoad(go);
        return go;
    }

    public static T NewSingleton<T>() where T : Component, new()
    {
        var go = new SceneObject("~" + typeof(T).FullName);
        var component = go.AddComponent<T>();
        Objects.DontDestroyOnLoad(go);
        return component;
    }

    public static void ReloadScene() => OpenScene(Scenes.activeSceneName);

    public static void OpenScene(string sceneName) => Scenes.LoadScene(sceneName);
}
