-- The portrait choice, opened from the player info: the eight portraits with the current one ringed; a
-- tap keeps the portrait (saved), refreshes the player info and closes. Bound by the screen: Panel,
-- Backdrop, CloseButton, BackdropButton, and Portrait1..8 with PortraitImg1..8 and PortraitOn1..8.
ChangeHeadPicView = {
    PortraitCount = 8,
}
tool.Popup(ChangeHeadPicView)

function ChangeHeadPicView.Awake()
    local self = ChangeHeadPicView
    tool.OnClose(self)
    for i = 1, self.PortraitCount do
        local id = i
        tool.OnClick(self['Portrait' .. i], function(s) ChangeHeadPicView.OnClickPortrait(s, id) end, self)
    end
end

function ChangeHeadPicView.RefreshView()
    local self = ChangeHeadPicView
    local info = DataManager.Instance.PlayerSaveData.InfoData
    for i = 1, self.PortraitCount do
        self['PortraitOn' .. i]:SetActive(info.HeadId == i)
    end
end

function ChangeHeadPicView.OnClickPortrait(self, id)
    local info = DataManager.Instance.PlayerSaveData.InfoData
    if info.HeadId ~= id then
        info:ChangeHeadPic(id)
        DataManager.Instance:SaveData()
    end
    ChangeHeadPicView.RefreshView()
    local playerInfo = LuaCommonView.GetInstance('PlayerInfoView')
    if playerInfo ~= nil then
        playerInfo:RefreshView()
    end
    tool.HideView(self.Self)
end
