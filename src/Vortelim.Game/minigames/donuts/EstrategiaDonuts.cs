using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in DONUTS RACE: it changes lanes (the up and down buttons) towards the nearest donut coming,
/// and may swap a tired player while the ship is in the right lane. Its skill here: <see cref="Habilidade.reacao"/>
/// is how long a donut must have been in sight before it goes for it, <see cref="Habilidade.erroMira"/> the chance that a
/// lane change goes one lane too far (and has to come back), <see cref="Habilidade.hesitacao"/> the chance of letting a
/// donut go by. Between two presses its hand always takes a moment.
/// </summary>
public sealed class EstrategiaDonuts : EstrategiaMinigame
{
    /// <summary>A donut this far behind the ship's centre still counts as coming (it may yet be caught).</summary>
    const float AtrasDaNave = 0.5f;
    /// <summary>Game seconds the hand takes between two presses, at the least and at the most.</summary>
    const float PausaMao = 0.08f, PausaMaoMaxima = 0.16f;

    // A quick hand that reacts at once and never lets a donut go: the demonstration's.
    public EstrategiaDonuts() : base(new Habilidade()) { }

    // Measured with the benchmark's --versus --calibrate.
    static readonly float[] Curva = { 140.0f, 143.8f, 151.9f, 162.5f, 166.0f, 168.5f };
    public override IReadOnlyList<float> PontosPorForca => Curva;

    // What came into sight this turn, and when the player can go for it; emptied at a turn's start and end (its keys
    // are the minigame's objects, which must not outlive its screen).
    readonly Dictionary<Transform, float> vistos = new();

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        var linhas = CenaDonuts.AlturasLinhas;
        Transform visto = null;
        bool deixa = false;
        vistos.Clear();
        while (turno.Segue)
        {
            var nave = Object.FindObjectOfType<NaveController>();
            var naveMov = Instancias.PersonagemAnimado?.NaveDonuts;
            if (nave == null || nave.factory == null || naveMov == null) { yield return null; continue; }
            float naveX = naveMov.transform.position.X;
            Transform alvo = null;
            var f = nave.factory.transform;
            for (int i = 0; i < f.childCount; i++)
            {
                var d = f.GetChild(i);
                if (!d.gameObject.activeSelf || d.position.X <= naveX - AtrasDaNave) continue;
                if (!Percebe(vistos, d, turno)) continue;
                if (alvo == null || d.position.X < alvo.position.X) alvo = d;
            }
            if (alvo != visto)
            {
                // Another donut is the nearest: the player may let it go by.
                visto = alvo;
                deixa = alvo != null && Hesita(turno);
            }
            int linha = alvo == null || deixa ? -1 : Linha(linhas, alvo.position.Y);
            if (linha >= 0 && linha != nave.Indice)
            {
                bool sobe = linha < nave.Indice;
                yield return maos.Toca(Botao(sobe), global: true);
                // Now and then the hand goes one lane too far; the next look brings it back.
                int alem = nave.Indice + (sobe ? -1 : 1);
                if (nave.Indice == linha && alem >= 0 && alem < linhas.Length && Erra(turno))
                {
                    yield return maos.Pausa(PausaMao, PausaMaoMaxima);
                    yield return maos.Toca(Botao(sobe), global: true);
                }
                yield return maos.Pausa(PausaMao, PausaMaoMaxima);
                continue;
            }
            if (turno.HoraDeTrocar()) yield return turno.TalvezTroca();
            yield return null;
        }
        vistos.Clear();
    }

    static GameObject Botao(bool sobe) => Maos.Acha(sobe ? "BotoesDonuts/btn_cima" : "BotoesDonuts/btn_baixo");

    /// <summary>The lane whose height is nearest <paramref name="y"/>.</summary>
    static int Linha(float[] alturas, float y)
    {
        int melhor = 0;
        for (int i = 1; i < alturas.Length; i++)
            if (MathF.Abs(y - alturas[i]) < MathF.Abs(y - alturas[melhor])) melhor = i;
        return melhor;
    }
}
