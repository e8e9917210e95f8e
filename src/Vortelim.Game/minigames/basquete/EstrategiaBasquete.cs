using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The built-in player in BASKELUA: it drags from the ball towards the point the dotted preview's physics sends
/// through the ring, and may swap a tired player before a throw. Its skill here: <see cref="Habilidade.reacao"/> is the
/// pause before each throw, <see cref="Habilidade.erroMira"/> the share of throws that go a little long or short and
/// pass just beside the ring, <see cref="Habilidade.hesitacao"/> the chance of a hurried throw whose flight is far off.
/// </summary>
public sealed class EstrategiaBasquete : EstrategiaMinigame
{
    /// <summary>Seconds of the aimed flight, and how far it may be off: a little, or a lot on a hurried throw.</summary>
    const float Voo = 0.8f;
    const float DesvioVoo = 0.04f;
    const float DesvioVooApressado = 0.5f;

    // A child's aim: about one throw in four goes beside the ring (the ring's mouth scores any ball that touches it, so
    // the miss must clear it). Without it both teams sank every ball, tied round after round and played the same
    // minigame again and again.
    public EstrategiaBasquete() : base(new Habilidade { reacao = 0.35f, reacaoVariacao = 0.35f, erroMira = 0.25, hesitacao = 0.1 }) { }

    // Measured with the benchmark's --versus --calibrate.
    static readonly float[] Curva = { 14.1f, 16.3f, 18.5f, 21.3f, 23.2f, 24.9f };
    public override IReadOnlyList<float> PontosPorForca => Curva;

    public override IEnumerator JogaTurno(TurnoAutomatico turno)
    {
        var maos = turno.Maos;
        var sorte = maos.Sorte;
        while (turno.Segue)
        {
            var bola = Object.FindObjectOfType<Bola>();
            var cesta = Object.FindObjectOfType<Basket>();
            if (bola == null || cesta == null || bola.BolaLancada || Camera.main == null) { yield return null; continue; }
            yield return Reage(turno);
            if (!turno.Segue || bola.BolaLancada) continue;
            if (turno.HoraDeTrocar()) yield return turno.TalvezTroca();
            var b = bola.transform.position;
            var aro = cesta.transform.position + new Vector3(0f, -0.42f * 0.9f, 0f);
            if (Erra(turno))
                aro.X += (sorte.Next(2) == 0 ? -1f : 1f) * (0.95f + (float)sorte.NextDouble() * 0.3f);
            float g = Physics2D.gravity.Length() * bola.potenciaLcto * bola.potenciaLcto;
            float voo = Voo + ((float)sorte.NextDouble() - 0.5f) * (Hesita(turno) ? DesvioVooApressado : DesvioVoo);
            var v = new Vector2((aro.X - b.X) / voo, (aro.Y - b.Y + 0.5f * g * voo * voo) / voo);
            var d = v / (bola.potenciaPredictor * bola.potenciaLcto);
            yield return maos.Arrasta(Maos.Tela(b), Maos.Tela(b + new Vector3(d, 0f)), 12, seguraNoFim: 0.15f);
            float limite = Time.time + 1f;
            while (turno.Segue && !bola.BolaLancada && Time.time < limite) yield return null;
        }
    }
}
