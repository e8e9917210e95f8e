using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Shell;

[Collection("Game")]
public class ResetStaticsTests
{
    // Every static a game leaves behind must be back to its start state before the next one starts: no field
    // holding an object, a value or a filled collection. Constant tables (read-only fields that are not
    // collections being filled, like the archive's keys and the texts) are not state.
    [Fact]
    public void A_new_start_leaves_no_static_of_the_game_set()
    {
        using (var world = new GameWorld())
        {
            var gm = world.Start();
            world.Host.RunFrames(3);
            gm.CriaTorneio(3);
            TelaManager.LoadPopupScene("Assets/_Scenes/Popups/Qualquer.scene");
            TelaAtual.Tela = Enuns.Tela.GALERIA;
            Assert.NotNull(Instancias.GameManager);
            Assert.True(Persistency.isStarted);
        }

        new VortelimGame().ResetStatics();

        var sujos = new List<string>();
        foreach (var type in typeof(VortelimGame).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<CompilerGeneratedAttribute>() != null || type.ContainsGenericParameters) continue;
            if (type.Namespace == "Vortelim.Game.Content") continue;   // texts, sounds and pictures: constant tables, not state
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsEstado(f) && !Limpo(f.GetValue(null)) && !(ValoresIniciais.TryGetValue($"{type.Name}.{f.Name}", out var inicial) && Equals(inicial, f.GetValue(null)))) sujos.Add($"{type.Name}.{f.Name} = {f.GetValue(null)}");
        }
        Assert.Empty(sujos);
    }

    // Statics whose start value is not the type's default ("Type.field" → start value).
    static readonly Dictionary<string, object> ValoresIniciais = new();

    // A writable static, or a read-only one holding a collection that can be filled. Caches of built assets
    // (animation controllers and clips, pictures, sounds) are content shared by every game, not state.
    static bool IsEstado(FieldInfo f) =>
        !f.IsLiteral && !IsConteudo(f.FieldType) && (!f.IsInitOnly || (!f.FieldType.IsArray && typeof(ICollection).IsAssignableFrom(f.FieldType)));

    static readonly Type[] Ativos = { typeof(AnimatorController), typeof(AnimationClip), typeof(AudioClip), typeof(Sprite) };

    static bool IsConteudo(Type t)
    {
        if (Array.Exists(Ativos, a => a.IsAssignableFrom(t))) return true;
        if (t.IsArray) return IsConteudo(t.GetElementType());
        if (t.IsGenericType && typeof(IEnumerable).IsAssignableFrom(t))
            return Array.Exists(t.GetGenericArguments(), IsConteudo);
        // A small holder class or struct of assets (e.g. the avatar's set of controllers).
        if (t.Namespace == "Vortelim.Game" && (t.IsNested && !typeof(Object).IsAssignableFrom(t)))
        {
            var campos = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            return campos.Length > 0 && Array.TrueForAll(campos, c => IsConteudo(c.FieldType));
        }
        return false;
    }

    static bool Limpo(object v) => v switch
    {
        null => true,
        Array a => a.Length == 0,
        ICollection c => c.Count == 0,
        ValueType => v.Equals(Activator.CreateInstance(v.GetType())),
        _ => false,
    };
}
