using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in DONUTS RACE: it changes lanes (the up and down buttons) towards the nearest donut coming,
/// and may swap a tired player while the ship is in the right lane. Its skill here: <see cref="Habilidade.reacao"/> is
/// the pause after each lane change before it looks again; it neither aims nor hesitates.
/// </summary>
public sealed class EstrategiaDonuts : EstrategiaMinigame
{
    /// <summary>A donut this far behind the ship's centre still counts as coming (it may yet be caught).</summary>
    const float AtrasDaNave = 0.5f;

    public EstrategiaDonuts() : base(new Habilidade { reacao = 0.08f, reacaoVariacao = 0.08f }) { }

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        var linhas = CenaDonuts.AlturasLinhas;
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
                if (d.gameObject.activeSelf && d.position.X > naveX - AtrasDaNave && (alvo == null || d.position.X < alvo.position.X)) alvo = d;
            }
            int linha = alvo == null ? -1 : Linha(linhas, alvo.position.Y);
            if (linha >= 0 && linha != nave.Indice)
            {
                yield return maos.Toca(Maos.Acha("BotoesDonuts/" + (linha < nave.Indice ? "btn_cima" : "btn_baixo")), global: true);
                yield return Reage(turno);
                continue;
            }
            if (turno.HoraDeTrocar()) yield return turno.TalvezTroca();
            yield return null;
        }
    }

    /// <summary>The lane whose height is nearest <paramref name="y"/>.</summary>
    static int Linha(float[] alturas, float y)
    {
        int melhor = 0;
        for (int i = 1; i < alturas.Length; i++)
            if (MathF.Abs(y - alturas[i]) < MathF.Abs(y - alturas[melhor])) melhor = i;
        return melhor;
    }
}
