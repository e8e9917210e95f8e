namespace Vortelim.Engine.Tests.Core;

/// <summary>Methods called by name (SendMessage, animation events): what each shape of method receives for each
/// argument it is sent, and that a failure inside one reaches the caller as itself.</summary>
public class MessageDispatchTests
{
    class Base : Behaviour
    {
        public readonly List<string> calls = new();
        void Herdado() => calls.Add("Herdado");
        public virtual void Virtual() => calls.Add("Base.Virtual");
    }

    enum Cor { Azul, Vermelho }

    sealed class Receiver : Base
    {
        public override void Virtual() => calls.Add("Receiver.Virtual");
        void Nada() => calls.Add("Nada");
        void Inteiro(int v) => calls.Add($"Inteiro {v}");
        void Real(float v) => calls.Add($"Real {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        void Texto(string v) => calls.Add($"Texto {v ?? "null"}");
        void Logico(bool v) => calls.Add($"Logico {v}");
        void Objeto(object v) => calls.Add($"Objeto {v ?? "null"}");
        void Enumerado(Cor v) => calls.Add($"Enumerado {v}");
        int ComResultado(int v) { calls.Add($"ComResultado {v}"); return v; }
        void Falha(string v) => throw new InvalidOperationException("falhou: " + v);
    }

    public static TheoryData<string, object, string> Casos => new()
    {
        { "Nada", null, "Nada" },
        { "Nada", 5, "Nada" },                       // an argument for a method that takes none is dropped
        { "Herdado", null, "Herdado" },              // private, on a base class
        { "Virtual", null, "Receiver.Virtual" },     // the override runs
        { "Inteiro", 7, "Inteiro 7" },
        { "Inteiro", 2.75f, "Inteiro 3" },           // converted as Convert does: to the nearest
        { "Inteiro", "12", "Inteiro 12" },
        { "Inteiro", "doze", "Inteiro 0" },          // cannot be converted: the default
        { "Inteiro", null, "Inteiro 0" },
        { "Real", 0.5f, "Real 0.5" },
        { "Real", 3, "Real 3" },
        { "Texto", "fim", "Texto fim" },
        { "Texto", 4, "Texto 4" },
        { "Texto", null, "Texto null" },
        { "Logico", true, "Logico True" },
        { "Objeto", 1.5f, "Objeto 1.5" },
        { "Enumerado", Cor.Vermelho, "Enumerado Vermelho" },   // a shape without a delegate goes through reflection alike
        { "Enumerado", "nada", "Enumerado Azul" },
        { "ComResultado", 9, "ComResultado 9" },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void A_method_called_by_name_receives_the_argument_as_its_parameter_type(string method, object arg, string expected)
    {
        using var w = new TestWorld();
        var r = new GameObject("r").AddComponent<Receiver>();
        r.gameObject.SendMessage(method, arg);
        r.gameObject.SendMessage(method, arg);   // the second call goes through the cached binding
        Assert.Equal(new[] { expected, expected }, r.calls);
    }

    [Fact]
    public void A_failure_inside_the_method_reaches_the_caller_as_itself_and_an_unknown_name_calls_nothing()
    {
        using var w = new TestWorld();
        var r = new GameObject("r").AddComponent<Receiver>();
        var e = Assert.Throws<InvalidOperationException>(() => r.gameObject.SendMessage("Falha", "x"));
        Assert.Equal("falhou: x", e.Message);
        r.gameObject.SendMessage("NaoExiste", 1);
        Assert.Empty(r.calls);
    }
}
