using static Vortelim.Game.AvatarPrefab;

namespace Vortelim.Game;

/// <summary>
/// The avatar in DONUTS RACE: lanes "faixa_0" (top), "faixa_1" (start), "faixa_2" reached by "gatilho_nave_0",
/// "gatilho_nave_1", "gatilho_nave_2" through a 0.25 s glide. In lane i the whole figure rises
/// <see cref="FAIXAS_DONUTS"/>[i] above the avatar's root (times the root's <see cref="ESCALA"/>); the donut lane
/// runs through the middle of the drawn pilot and ship, <see cref="CENTRO_FIGURA"/> above the soles, and at this size
/// the figure fits between the lanes above and below: a donut of another lane never crosses the picture.
/// </summary>
public static class AvatarDonuts
{
    /// <summary>The avatar's size here: 5.3 units from soles to hair at half size, 2.65 world units, less than a lane's
    /// height (1.9) plus the room a donut of the next lane leaves (1.9 - 0.5 each side).</summary>
    public const float ESCALA = 0.5f;
    public static readonly float[] FAIXAS_DONUTS = { 3.8f, 0f, -3.8f };
    /// <summary>Middle of the drawn figure above the soles, avatar units: the soles at 0.05, the top of the hair at 5.3.</summary>
    public const float CENTRO_FIGURA = 2.68f;

    public static AnimatorController Monta()
    {
        var c = new AnimatorController("donuts");
        int n = FAIXAS_DONUTS.Length;
        AnimationClip Pilota(AnimationClip clip) => clip
            .RotationZ(BracoE, (0f, 60f))
            .RotationZ(BracoD, (0f, 70f));
        // The hold states come first so lane 1, where every race starts, can be the default.
        for (int i = 0; i < n; i++)
        {
            float y = FAIXAS_DONUTS[i];
            var hold = Pilota(Clip("donuts_faixa_" + i, 0.8f, Prop.Nave, loop: true))
                .Position(Pose, Ease.Smooth, (0f, new Vector3(0, y, 0)), (0.4f, new Vector3(0, y + 0.08f, 0)), (0.8f, new Vector3(0, y, 0)));
            c.State("faixa_" + i, hold, loop: true);
        }
        c.Default("faixa_1");
        for (int de = 0; de < n; de++)
            for (int para = 0; para < n; para++)
            {
                if (de == para) continue;
                float y0 = FAIXAS_DONUTS[de], y1 = FAIXAS_DONUTS[para];
                float incl = y1 > y0 ? 12f : -12f;
                var vai = Pilota(Clip($"donuts_{de}_{para}", 0.25f, Prop.Nave))
                    .Position(Pose, Ease.Smooth, (0f, new Vector3(0, y0, 0)), (0.25f, new Vector3(0, y1, 0)))
                    .RotationZ(Pose, Ease.Smooth, (0f, 0f), (0.12f, incl), (0.25f, 0f));
                c.State($"vai_{de}_{para}", vai).OnEnd($"vai_{de}_{para}", "faixa_" + para);
            }
        for (int para = 0; para < n; para++)
        {
            string g = "gatilho_nave_" + para;
            for (int de = 0; de < n; de++)
            {
                // The lane the ship is already in takes its own trigger too, so a repeated one never lingers.
                c.OnTrigger(g, "faixa_" + de, de == para ? "faixa_" + para : $"vai_{de}_{para}");
                for (int k = 0; k < n; k++)
                    if (k != de) c.OnTrigger(g, $"vai_{k}_{de}", de == para ? "faixa_" + para : $"vai_{de}_{para}");
            }
        }
        return c;
    }
}
