using System.Reflection;
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.GameScenes;

/// <summary>The guard every new screen passes through: the scene leaves no reference it must set unset.</summary>
public class GameSceneWiringTests
{
    /// <summary>
    /// Every public field or settable property of every scene object that holds another scene object (or a record
    /// of them, like the saved screens) and is declared non-nullable, still null after the first frame.
    /// </summary>
    public static List<string> UnsetReferences(GameObjects o) => UnsetReferences(o.All());

    /// <summary>The same check over any scene's objects.</summary>
    public static List<string> UnsetReferences(IEnumerable<object> objects)
    {
        var nullability = new NullabilityInfoContext();
        var unset = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Queue<object>(objects);
        while (pending.Count > 0)
        {
            var obj = pending.Dequeue();
            if (!seen.Add(obj)) continue;
            foreach (var member in obj.GetType().GetMembers(BindingFlags.Public | BindingFlags.Instance))
            {
                Type type;
                NullabilityInfo info;
                object? value;
                switch (member)
                {
                    case FieldInfo f:
                        type = f.FieldType; info = nullability.Create(f); value = f.GetValue(obj);
                        break;
                    case PropertyInfo p when p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0:
                        type = p.PropertyType; info = nullability.Create(p); value = p.GetValue(obj);
                        break;
                    default:
                        continue;
                }
                bool sceneObject = typeof(Behaviour).IsAssignableFrom(type);
                bool record = type == typeof(SavedScreens);
                if (!sceneObject && !record) continue;
                if (value == null)
                {
                    if (info.ReadState == NullabilityState.NotNull) unset.Add($"{obj.GetType().Name}.{member.Name}");
                }
                else if (record) pending.Enqueue(value);
            }
        }
        return unset;
    }

    [Fact]
    public void After_the_first_frame_every_reference_a_scene_object_must_hold_is_set()
    {
        var game = new GameFixture();
        Assert.Empty(UnsetReferences(game.O));
    }

    [Fact]
    public void The_check_names_a_reference_left_out()
    {
        var game = new GameFixture();
        game.O.Bed.SaveGame = null!;
        game.O.Saved.MyMovies = null!;
        var unset = UnsetReferences(game.O);
        Assert.Contains("Bed.SaveGame", unset);
        Assert.Contains("SavedScreens.MyMovies", unset);
    }

    [Fact]
    public void The_record_holds_every_object_of_the_scene_once()
    {
        var game = new GameFixture();
        var recorded = game.O.All().ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var obj in game.Engine.SceneObjects) Assert.Contains(obj, recorded);
    }
}
