namespace Vortelim.Game;

// The match popups (give-up question and round result). Declared here only so that the registry and the game
// manager compile; the engineer of the match popups completes it in a partial declaration of their own.
public partial class PopupMiniGame : Behaviour
{
    public interface IPopupListener { void Desiste(); void Continua(); }

    public IPopupListener Listener { get; set; }
    public void PopupPlacar(Placar vencedor, Placar perdedor) { }
    public void ClosePopupPlacar() { }
    public void OpenDesistencia() { }
    public void CloseDesistencia() { }

    /// <summary>One team's line of the round result: the bare colour name, the points as decimal text, the colour.
    /// A value: copied when passed.</summary>
    public readonly struct Placar
    {
        readonly string nome;
        readonly string pontos;
        readonly Color cor;

        public Placar(string nome, string pontos, Color cor)
        {
            this.nome = nome;
            this.pontos = pontos;
            this.cor = cor;
        }

        public string GetNome() => nome;
        public string GetPontos() => pontos;
        public Color GetCor() => cor;
    }
}
