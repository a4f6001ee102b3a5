namespace Rattletrap.Game.Menus;

// The shade over pages whose levels are not released yet.
public sealed partial class LevelSelector
{
    const float ComingSoonDepth = -4;

    readonly List<SceneObject> m_darkLayers = [];
    SceneObject? m_extraDarkLayerRight;

    void CoverComingSoonPages()
    {
        if (m_pageTwoComingSoon)
            Cover(page: 1);
        if (m_pageThreeComingSoon)
            Cover(page: 2);

        // One more layer, so that pulling the last covered page does not show an edge.
        if (m_darkLayers is [.., var last])
            m_darkLayers.Add(m_extraDarkLayerRight = Scene.Spawn(last, last.Parent));
    }

    void Cover(int page)
    {
        int middle = page * LevelInfo.LevelsPerPage + LevelInfo.LevelsPerPage / 2;
        if (middle >= m_levels.Count)
            return;
        SceneObject icon = Scene.Spawn(m_comingSoonIcon, Pivot.Children[middle]);
        icon.LocalPosition = new Vector3(0, 0, ComingSoonDepth);
        m_darkLayers.Add(icon.Children[0]);
    }

    /// <summary>A dark layer is drawn one unit wide.</summary>
    void FitDarkLayers()
    {
        foreach (SceneObject layer in m_darkLayers)
            layer.LocalScale = layer.LocalScale.WithX(PageWidth);
        m_extraDarkLayerRight?.LocalPosition = m_extraDarkLayerRight.LocalPosition.WithX(PageWidth);
    }
}
