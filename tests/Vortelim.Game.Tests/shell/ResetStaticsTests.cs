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
        foreach (var f in CamposDeEstado())
            if (!NoInicio(f)) sujos.Add($"{f.DeclaringType.Name}.{f.Name} = {f.GetValue(null)}");
        Assert.Empty(sujos);
    }

    // Nothing to remember: every static field that holds state is set here (a value that is not its start value, an
    // object, an element in a collection), and one reset must bring each back. A type that keeps state in a static
    // and marks no reset leaves its field set, and the message names it.
    [Fact]
    public void Every_static_that_holds_state_is_put_back_by_the_reset_of_a_new_start()
    {
        var campos = CamposDeEstado().Where(f => !Ganchos.Contains($"{f.DeclaringType.Name}.{f.Name}")).ToList();
        Assert.NotEmpty(campos);
        try
        {
            foreach (var f in campos) Suja(f);
            var naoSujos = campos.Where(f => Limpo(f.GetValue(null))).Select(f => $"{f.DeclaringType.Name}.{f.Name}").ToList();
            Assert.Empty(naoSujos);   // the test itself must reach every field

            new VortelimGame().ResetStatics();

            var sujos = campos.Where(f => !NoInicio(f)).Select(f => $"{f.DeclaringType.Name}.{f.Name} = {f.GetValue(null)} (no [ReiniciaEstaticos] reset puts it back)").ToList();
            Assert.Empty(sujos);
        }
        finally { new VortelimGame().ResetStatics(); }
    }

    // Every static field of the game that holds state.
    static IEnumerable<FieldInfo> CamposDeEstado()
    {
        foreach (var type in typeof(VortelimGame).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<CompilerGeneratedAttribute>() != null || type.ContainsGenericParameters) continue;
            if (type.Namespace == "Vortelim.Game.Content") continue;   // texts, sounds and pictures: constant tables, not state
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsEstado(f)) yield return f;
        }
    }

    // Whether the field holds its start value: empty, or the start value listed below.
    static bool NoInicio(FieldInfo f) =>
        Limpo(f.GetValue(null)) || (ValoresIniciais.TryGetValue($"{f.DeclaringType.Name}.{f.Name}", out var inicial) && Equals(inicial, f.GetValue(null)));

    // Stand-ins a test sets for the game and keeps across the restarts it makes; no game sets them.
    static readonly HashSet<string> Ganchos = ["ContadorTempo.relogio"];

    // A state other than the start one: a written field gets a value, a collection an element.
    static void Suja(FieldInfo f)
    {
        var t = f.FieldType;
        bool colecao = !t.IsArray && typeof(ICollection).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null;
        if (!colecao) { f.SetValue(null, Amostra(t)); return; }
        if (!f.IsInitOnly && f.GetValue(null) == null) f.SetValue(null, Activator.CreateInstance(t));
        var c = f.GetValue(null);
        var add = c.GetType().GetMethods().FirstOrDefault(m => m.Name is "Add" or "Push" or "Enqueue" && m.GetParameters().Length is 1 or 2);
        Assert.True(add != null, $"{f.DeclaringType.Name}.{f.Name}: no way to put an element in a {t.Name}");
        add.Invoke(c, add.GetParameters().Select(p => Amostra(p.ParameterType)).ToArray());
    }

    // A value of the type that is not its default.
    static object Amostra(Type t)
    {
        var nulo = Nullable.GetUnderlyingType(t);
        if (nulo != null) return Amostra(nulo);
        if (t == typeof(bool)) return true;
        if (t == typeof(string)) return "sujo";
        if (t.IsEnum)
        {
            foreach (var v in Enum.GetValues(t))
                if (!Equals(v, Activator.CreateInstance(t))) return v;
            return Enum.ToObject(t, 99);
        }
        if (t.IsPrimitive || t == typeof(decimal)) return Convert.ChangeType(7, t);
        if (t.IsValueType)
        {
            var v = Activator.CreateInstance(t);
            foreach (var campo in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                campo.SetValue(v, Amostra(campo.FieldType));
                break;
            }
            return v;
        }
        if (t.IsArray) return Array.CreateInstance(t.GetElementType(), 1);
        var concreto = !t.IsAbstract && !t.IsInterface ? t
            : typeof(VortelimGame).Assembly.GetTypes().Concat(typeof(ResetStaticsTests).Assembly.GetTypes())
                .FirstOrDefault(c => !c.IsAbstract && !c.IsInterface && !c.ContainsGenericParameters && t.IsAssignableFrom(c));
        Assert.True(concreto != null, $"no object of type {t.Name} to set a static to");
        return RuntimeHelpers.GetUninitializedObject(concreto);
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
