using System.Reflection;
using Quillmere.Platform;
using Quillmere.Scenes;

namespace Quillmere.Tests.GameScenes;

/// <summary>The guard every new screen passes through: the scene leaves no reference it must set unset.</summary>
public class GameSceneWiringTests
{
    /// <summary>
    /// Every public field or settable property of every scene object that holds another scene object and is declared
    /// non-nullable, still null after the first frame.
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
                if (!typeof(Behaviour).IsAssignableFrom(type)) continue;
                if (value == null && info.ReadState == NullabilityState.NotNull) unset.Add($"{obj.GetType().Name}.{member.Name}");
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
        game.O.LoadGame.MyMovies = null!;
        var unset = UnsetReferences(game.O);
        Assert.Contains("Bed.SaveGame", unset);
        Assert.Contains("LoadGame.MyMovies", unset);
    }

    [Fact]
    public void The_saver_and_the_loader_hold_every_saved_screen_of_the_game_scene_and_the_same_ones()
    {
        // The fields are filled by name: a field renamed away from its object's name would stay null, nullable or not.
        var game = new GameFixture();
        foreach (var f in typeof(SavedScreensOwner).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var saved = f.GetValue(game.O.SaveGame);
            Assert.True(saved != null, $"SaveGame.{f.Name} is not set");
            Assert.Same(saved, f.GetValue(game.O.LoadGame));
            Assert.Equal(f.Name, ((Behaviour)saved).ObjectName);
        }
    }

    [Fact]
    public void The_record_holds_every_object_of_the_scene_once()
    {
        var game = new GameFixture();
        var recorded = game.O.All().ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var obj in game.Engine.SceneObjects) Assert.Contains(obj, recorded);
    }
}
