namespace Vortelim.Game;

/// <summary>
/// The living details of the scenery variants: clouds or stars drifting across the sky at speeds of their own,
/// twinkling stars, and ornaments kept in the top corners of the view. Everything hangs from the scenery camera, so it
/// stays in view while the camera drifts through the donut race.
/// </summary>
public static class DecorCenario
{
    /// <summary>Half the width the drifting pieces cross: wider than a 2.4:1 screen.</summary>
    const float Travessia = 14f;

    public static void Monta(string variante, Transform camera, Camera cam)
    {
        switch (variante)
        {
            case "parque":
                Nuvens(camera, new[] { "FFFFFF", "F2F8FF", "FFF7EA" }, 1f, 5);
                Cantos(camera, cam, "nuvem", 1.3f, new[] { "FFFFFF", "EEF6FF" }, 0.9f);
                break;
            case "lua":
                Estrelas(camera, new[] { "FFF3B0", "FFD9F2", "D7C9FF", "FFFFFF" }, 9);
                Nuvens(camera, new[] { "E9C9FF", "FFD1C2" }, 0.55f, 3);
                Cantos(camera, cam, "estrela", 0.55f, new[] { "FFE58A", "FFC2E8" }, 0.55f);
                break;
            default:
                Estrelas(camera, new[] { "FFFFFF", "9EF0FF", "FF9EE0", "FFF09E" }, 11);
                Nuvens(camera, new[] { "6B4FA0", "4E3B86" }, 0.6f, 3);
                Cantos(camera, cam, "estrela", 0.5f, new[] { "9EF0FF", "FF9EE0" }, 0.5f);
                break;
        }
    }

    // Clouds cross the sky right to left, each from its own starting point, at a speed drawn for it.
    static void Nuvens(Transform camera, string[] cores, float alfa, int quantas)
    {
        var grupo = Kit.Obj("Nuvens", camera, new Vector3(0, 0, 9f));
        for (int i = 0; i < quantas; i++)
        {
            float y = 3.9f - (i % 3) * 0.9f + Random.Range(-0.2f, 0.2f);
            float x0 = -Travessia + (i + Random.Range(0.1f, 0.9f)) * (2f * Travessia / quantas);
            var sr = Kit.Figura("Nuvem" + i, grupo.transform, "nuvem", new Vector3(x0, y, 0f), Random.Range(0.8f, 1.3f), -90 + i % 3);
            sr.color = new Color(1f, 1f, 1f, alfa);
            var anim = sr.gameObject.AddComponent<Animator>();
            anim.runtimeAnimatorController = new AnimatorController("nuvem").State("Deriva", Travessa(x0, Random.Range(50f, 70f))).Default("Deriva");
        }
        var cor = Decor.CoresVariadas(grupo, cores);
        if (alfa < 1f) { cor.changeAlpha = true; cor.alphaValue = (int)(alfa * 255f); }
        Decor.EspelhosVariados(grupo);
        Decor.VelocidadesVariadas(grupo, 0.6f, 1.4f);
    }

    /// <summary>A looping crossing from the right edge to the left one that starts at <paramref name="x0"/>.</summary>
    public static AnimationClip Travessa(float x0, float volta)
    {
        float ate = volta * (x0 + Travessia) / (2f * Travessia);
        var clip = new AnimationClip("deriva", volta, loop: true);
        if (ate <= 0.001f) clip.PositionX("", (0f, Travessia), (volta, -Travessia));
        else clip.PositionX("", (0f, x0), (ate, -Travessia), (ate + 0.001f, Travessia), (volta, x0));
        return clip;
    }

    // Little stars over the upper sky that twinkle, each in its own rhythm, and drift very slowly.
    static void Estrelas(Transform camera, string[] cores, int quantas)
    {
        var grupo = Kit.Obj("Estrelas", camera, new Vector3(0, 0, 9.5f));
        for (int i = 0; i < quantas; i++)
        {
            float x0 = -Travessia + (i + Random.Range(0.1f, 0.9f)) * (2f * Travessia / quantas);
            var deriva = Kit.Obj("Estrela" + i, grupo.transform, new Vector3(x0, Random.Range(1.6f, 5.2f), 0f));
            float s = Random.Range(0.14f, 0.28f);
            var sr = Kit.Figura("Brilho", deriva.transform, "estrela", Vector3.Zero, s, -95);
            var pisca = new AnimationClip("pisca", 1.6f, loop: true)
                .Scale("", Ease.Smooth, (0f, s), (0.8f, s * 1.45f), (1.6f, s))
                .Alpha("", Ease.Smooth, (0f, 0.55f), (0.8f, 1f), (1.6f, 0.55f));
            sr.gameObject.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("pisca").State("Pisca", pisca).Default("Pisca");
            deriva.AddComponent<Animator>().runtimeAnimatorController =
                new AnimatorController("estrela").State("Deriva", Travessa(x0, Random.Range(160f, 220f))).Default("Deriva");
        }
        Decor.CoresVariadas(grupo, cores);
        Decor.VelocidadesVariadas(grupo, 0.5f, 1.5f);
    }

    // One ornament in each top corner, half out of the view, kept there whatever the screen's shape; the right one
    // mirrored so the two frame the sky.
    static void Cantos(Transform camera, Camera cam, string figura, float escala, string[] cores, float recuo)
    {
        var grupo = Kit.Obj("Cantos", camera, new Vector3(0, 0, 9f));
        foreach (var (nome, x) in new[] { ("CantoEsquerdo", Gravity.X.LEFT), ("CantoDireito", Gravity.X.RIGHT) })
        {
            var sr = Kit.Figura(nome, grupo.transform, figura, Vector3.Zero, escala, -70);
            sr.flipX = x == Gravity.X.RIGHT;
            Decor.NoCanto(sr.gameObject, x, Gravity.Y.TOP, recuo, cam);
            var balanca = new AnimationClip("balanca", 4f, loop: true).RotationZ("", Ease.Smooth, (0f, -4f), (2f, 4f), (4f, -4f));
            var filho = Kit.Figura("Brilho", sr.transform, figura, new Vector3(x == Gravity.X.LEFT ? 1.1f : -1.1f, -0.6f, 0f), 0.55f, -70);
            sr.gameObject.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController("canto").State("Balanca", balanca).Default("Balanca");
            _ = filho;
        }
        Decor.CoresVariadas(grupo, cores);
        Decor.VelocidadesVariadas(grupo, 0.7f, 1.3f);
    }
}
